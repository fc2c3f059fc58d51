using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Game.Nurse;
using Nursery.Game.Visuals;

namespace Nursery.Game.Skins;

/// <summary>
/// Dresses the nurse in a skin: the skin's model takes the place of the one she wears, with the
/// roller skates as they were (a running rollers booster stays on). Each skin's model is built
/// the first time she wears it and kept, hidden, for the next time.
/// </summary>
public sealed class NurseSkinChanger : Behaviour
{
    public const string WardrobeName = "SkinWardrobe";

    /// <summary>The model she wears now (the model root under the nurse).</summary>
    public GameObject? _currentModel;
    public Animator? animator;
    public NurseController? _nurseController;
    public RollerSkates? skates;

    readonly Dictionary<string, GameObject> _built = new();
    Transform? _wardrobe;
    Action? _preview;

    /// <summary>The id of the skin she wears now (null before the first dressing).</summary>
    public string? WornId { get; private set; }

    protected override void Awake()
    {
        _nurseController ??= GetComponent<NurseController>();
        skates ??= GetComponent<RollerSkates>();
        animator ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        _preview ??= PreviewSkin;
        ShopCanvas.OnSkinSelect += _preview;
    }

    protected override void OnDisable() => ShopCanvas.OnSkinSelect -= _preview;

    /// <summary>Takes the model she was built with as the model of skin <paramref name="id"/>.</summary>
    public void Adopt(string id, GameObject model, GameObject[] rollers)
    {
        Keep(id, model, rollers);
        _currentModel = model;
        WornId = id;
    }

    /// <summary>The shop's highlighted skin changed: she shows it.</summary>
    public void PreviewSkin()
    {
        if (ShopCanvas.Instance is { } shop && InventoryManager.Instance?.GetItem(shop.Selected) is { } item) DisplaySkin(item);
    }

    public void DisplaySkin(Item item)
    {
        var model = ModelOf(item);
        if (model == _currentModel) return;
        model.transform.SetParent(transform, false);
        model.transform.SetAsFirstSibling();
        model.transform.localPosition = System.Numerics.Vector3.Zero;
        model.name = NurseModel.RootName;
        model.SetActive(true);

        var rollers = model.GetComponent<SkinRollerFinder>()?.rollers ?? Array.Empty<GameObject>();
        if (skates is not null)
        {
            CopyRollers(skates.rollers, rollers);
            skates.rollers = rollers;
        }
        if (_currentModel is not null) PutAway(_currentModel);
        _currentModel = model;
        WornId = item.id;
    }

    /// <summary>
    /// The new skates show as the old ones at the same place did; with no old skates they are
    /// hidden. A model with more skates than the old one copies only the places both have.
    /// </summary>
    public static void CopyRollers(GameObject[] old, GameObject[] fresh)
    {
        for (int i = 0; i < fresh.Length; i++)
        {
            if (fresh[i] is not { } roller) continue;
            if (old.Length == 0) roller.SetActive(false);
            else if (i < old.Length && old[i] is { } before) roller.SetActive(before.activeSelf);
        }
    }

    GameObject ModelOf(Item item)
    {
        if (_built.TryGetValue(item.id, out var model)) return model;
        var parts = NurseModel.Build(transform, animator, item.model);
        model = parts.Root.gameObject;
        Keep(item.id, model, parts.Rollers);
        return model;
    }

    // a built model is kept with its skates, for the next time she wears that skin
    void Keep(string id, GameObject model, GameObject[] rollers)
    {
        (model.GetComponent<SkinRollerFinder>() ?? model.AddComponent<SkinRollerFinder>()).rollers = rollers;
        _built[id] = model;
    }

    /// <summary>A model she no longer wears waits, hidden, in the wardrobe.</summary>
    void PutAway(GameObject model)
    {
        if (_wardrobe is null)
        {
            var go = new GameObject(WardrobeName, transform);
            go.SetActive(false);
            _wardrobe = go.transform;
        }
        model.SetActive(false);
        model.name = "StoredModel";
        model.transform.SetParent(_wardrobe, false);
    }
}
