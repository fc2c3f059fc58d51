using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// Where the furniture of a room stands, in room-local space. Everything keeps clear of the
/// arrival aisle on the left, the station row, the pads and the cribs; the colours turn from
/// room to room so no two rooms look alike.
/// </summary>
public static class RoomFurnishing
{
    static readonly Color[] Accents = { Palette.Rose, Palette.Green, Palette.Lavender, Palette.Gold };
    static readonly Color[] Soft = { Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon };
    static readonly Color[] Flags = { Palette.Coral, Palette.Lemon, Palette.Sky, Palette.Mint, Palette.Lilac };

    const float WallFace = RoomWidth * 0.5f - 0.06f;
    const float BackFace = BackZ - 0.06f;

    public static void Build(Transform f, int index, Color wall)
    {
        var accent = Accents[index % Accents.Length];
        var soft = Soft[(index + 1) % Soft.Length];

        // back wall: two windows, bunting along the top
        WallDecorModels.Window(f, new Vector3(-2.5f, 1.5f, BackFace), 0f, new Vector2(1.3f, 0.9f), accent);
        WallDecorModels.Window(f, new Vector3(2.3f, 1.5f, BackFace), 0f, new Vector2(1.3f, 0.9f), accent);
        WallDecorModels.Bunting(f, new Vector3(-6.2f, 2.3f, BackFace - 0.04f), new Vector3(6.2f, 2.3f, BackFace - 0.04f), 0f, Flags);

        // left wall: pictures and a clock over the arrival aisle
        WallDecorModels.Picture(f, new Vector3(-WallFace, 1.55f, 6.3f), -90f, Palette.Sky, index);
        WallDecorModels.Clock(f, new Vector3(-WallFace, 1.7f, 3.6f), -90f, accent);
        WallDecorModels.Picture(f, new Vector3(-WallFace, 1.55f, 1.0f), -90f, Palette.Lemon, index + 1);
        WallDecorModels.WallLamp(f, new Vector3(-WallFace, 1.8f, -6.5f), -90f);
        WallDecorModels.WallLamp(f, new Vector3(-WallFace, 1.8f, -11.5f), -90f);

        // right wall: shelf, lamp, picture
        WallDecorModels.WallShelf(f, new Vector3(WallFace, 1.55f, 5.2f), 90f, accent, Palette.Sky);
        WallDecorModels.WallLamp(f, new Vector3(WallFace, 1.8f, 2.0f), 90f);
        WallDecorModels.Picture(f, new Vector3(WallFace, 1.55f, -6.5f), 90f, Palette.Mint, index + 2);
        WallDecorModels.WallLamp(f, new Vector3(WallFace, 1.8f, -11.5f), 90f);
        if (index == 0 || index == RoomCount - 1)
        {
            // the outer walls get windows of their own
            float x = index == 0 ? -WallFace : WallFace;
            float yaw = index == 0 ? -90f : 90f;
            WallDecorModels.Window(f, new Vector3(x, 1.5f, -9.2f), yaw, new Vector2(1.4f, 0.9f), accent);
        }

        // floor: the crib rug, the toy corner at the back right, a rocking horse by the doorway
        FurnitureModels.Rug(f, new Vector3(0f, 0f, BaseSpotZ), new Vector2(11.6f, 2.7f), Color.Lerp(soft, Palette.White, 0.35f), accent);
        FurnitureModels.ToyShelf(f, new Vector3(6.15f, 0f, 7.5f), 90f, index);
        FurnitureModels.Plant(f, new Vector3(6.0f, 0f, 9.25f));
        FurnitureModels.PlayMat(f, new Vector3(4.95f, 0f, 6.4f));
        FurnitureModels.ToyBlocks(f, new Vector3(5.3f, 0.03f, 6.0f), -15f);
        FurnitureModels.RockingHorse(f, new Vector3(5.6f, 0f, 1.1f), 60f, soft);
        FurnitureModels.Teddy(f, new Vector3(6.05f, 0f, 4.3f), 70f, index % 2 == 0 ? Palette.Wood : Palette.Peach);

        if (index == 0)
        {
            // the first room welcomes the families at a desk by the back door
            FurnitureModels.ReceptionDesk(f, new Vector3(-2.35f, 0f, 8.95f), 0f, accent);
            FurnitureModels.Plant(f, new Vector3(-4.05f, 0f, 9.3f), 0.8f, Palette.Sky);
        }
        else
        {
            FurnitureModels.Sofa(f, new Vector3(-2.4f, 0f, 9.15f), 0f, soft);
            FurnitureModels.FloorLamp(f, new Vector3(-3.85f, 0f, 9.35f), accent);
        }

        // a doormat inside the back door
        ModelKit.Box(f, "Doormat", new Vector3(BackDoorX, 0.012f, BackZ - 0.6f), new Vector3(1.4f, 0.024f, 0.8f), accent);
    }
}
