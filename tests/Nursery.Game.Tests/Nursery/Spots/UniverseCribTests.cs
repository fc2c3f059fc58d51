/*
 * Loads a whole level with four bought spots in one room and checks the crib each spot ended up
 * with. The save callback sets the universe, room count and unlocks, and three frames let the
 * spots settle. Each spot is then judged by itself, since either of the room's variants is
 * allowed, and the expected height follows from the variant found.
 */
using Nursery.Game.Core.Saves;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Engine.Rendering;
using Nursery.Game.Spots;
using Nursery.Game.Visuals;
using Nursery.Game.Tests.EndToEnd;

namespace Nursery.Game.Tests.Spots;

public sealed class UniverseCribTests
{
    [Fact]
    public void EachBoughtSpotTakesOneOfItsRoomsCribVariantsAndKidsSitHigherAtTables()
    {
        const int room = 2; // a room of older children in the last universe: beds and tables
        var w = new LevelWorld(save: () =>
        {
            GameProgress.Current.Set(SaveKeys.CurrentUniverse, 3);
            GameController.AddtRoomCount(room);
            for (int i = 0; i < 4; i++) GameController.UnlockBabySpotByIndex(room, i);
        });
        w.Host.Frames(3);
        var data = w.Ctx.UniverseManager.GetRoom(room)!;
        Assert.Equal([CribLook.KidBed, CribLook.KidTable], data.PossibleSpotLevelChild);
        for (int i = 0; i < 4; i++)
        {
            var spot = w.Spot(room, i).GetComponent<BabySpotController>()!;
            var crib = spot.spot!;
            var setter = crib.GetComponent<SpotLevelSetter>()!;
            Assert.True(setter.isInstanciated);
            Assert.True(crib.activeSelf);
            // The crib must be the first child and bear the plain name, with no "del" twin left
            // beside it.
            Assert.Same(crib.transform, spot.transform.GetChild(0));
            Assert.Equal(BabySpotController.SpotLevelName, crib.name);
            Assert.Null(spot.transform.Find(BabySpotController.SpotLevelName + "del"));

            // Variants are children of the crib, and a child's index is its CribLook value.
            // Exactly one may be active, and that index decides isTable and the kid's height.
            var shown = Enumerable.Range(0, crib.transform.childCount).Where(c => crib.transform.GetChild(c).gameObject.activeSelf).ToList();
            Assert.Single(shown);
            Assert.Contains(shown[0], data.PossibleSpotLevelChild);
            Assert.Equal(shown[0] == CribLook.KidTable, setter.isTable);
            Assert.Equal(setter.isTable ? SpotLevelSetter.OnTableHeight : SpotLevelSetter.InCribHeight,
                spot.babyController!.babyInSpotLocalPos.Y);

            // the kid's corner: one toy out of four, cushions blushed, no space rug outside the last room
            var decor = crib.transform.GetChild(shown[0]).Find(CribModel.KidDecorName)!;
            // Child 0 of the decor holds the cushions, 1 to 4 are the toys and 5 is the rug, so
            // these checks rely on the order of the children.
            Assert.Equal(1, Enumerable.Range(1, 4).Count(c => decor.GetChild(c).gameObject.activeSelf));
            Assert.False(decor.GetChild(5).gameObject.activeSelf);
            var cushions = decor.GetChild(0);
            Assert.Contains(Enumerable.Range(0, 4), c => cushions.GetChild(c).GetComponent<MeshRenderer>()!.sharedMaterial.color == KidSpotController.Blush);
        }
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
