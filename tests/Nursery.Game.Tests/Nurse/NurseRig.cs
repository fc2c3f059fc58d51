/*
 * Sets up a small headless game around one nurse so that tests can drive her without the whole
 * level. The constructor makes a fresh world current, gives it an in-memory store and launch
 * options, and applies flags and saved cash. Build then registers a scene whose builder creates
 * the nurse, her stick and, if asked, a camera, and writes them back into the rig's fields. The
 * order matters: the nurse reads her wallet from the store as she is created, so saves have to be
 * in place before Build. Afterwards tests step time through Host and read results from Nurse,
 * Store or MoneyTexts.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Animation;
using Nursery.Engine.Hosting;
using Nursery.Engine.Input;
using Nursery.Engine.Rendering;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Nurse;

/// <summary>
/// A fresh world with an in-memory save and one nurse as the level builds her (body, animator,
/// stick, money-text template), optionally with the level camera following her.
/// </summary>
public sealed class NurseRig
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly MemoryPrefsStore Store = new();
    /// <summary>
    /// Null until Build has run, since the scene builder assigns it; Stick follows the same rule,
    /// and Camera stays null unless Build was asked for one.
    /// </summary>
    public NurseController Nurse = null!;
    public InputStickProvider Stick = null!;
    public CameraController? Camera;

    public NurseRig(Action<ABTestRemoteConfig>? flags = null, int savedCash = 0)
    {
        World = new World().MakeCurrent();
        World.Services.Set<IPrefsStore>(Store);
        World.Services.Set(new LaunchOptions());
        Host = new HeadlessHost(World);
        flags?.Invoke(Flags);
        // Zero leaves the key out of the store instead of writing 0, so the default rig behaves
        // like a game with no saved cash.
        if (savedCash != 0) Store.SetInt("MY_CASH", savedCash);
    }

    public ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    public InputState Input => World.Input;

    /// <summary>Builds the nurse (and the camera) inside one scene build, as the level does.</summary>
    public NurseRig Build(bool camera = false, Vector3 position = default, Action? alsoBuild = null)
    {
        // The scene is loaded at once, so the builder has filled the rig's fields by the time
        // Build returns and calls can be chained on it.
        World.Scenes.Register(1, new Builder(this, camera, position, alsoBuild));
        World.Scenes.LoadSceneNow(1);
        return this;
    }

    sealed class Builder : ISceneBuilder
    {
        readonly NurseRig _rig;
        readonly bool _camera;
        readonly Vector3 _position;
        readonly Action? _also;

        public Builder(NurseRig rig, bool camera, Vector3 position, Action? also) =>
            (_rig, _camera, _position, _also) = (rig, camera, position, also);

        public void Build(World world)
        {
            var go = new GameObject("Nurse") { tag = NurseController.PlayerTag };
            go.transform.position = _position;
            var body = go.AddComponent<Rigidbody>();
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 0.3f;
            capsule.height = 1.6f;
            // Half the height of 1.6 is 0.8, so this centre puts the capsule's bottom at the
            // nurse's own origin and she stands on y = 0.
            capsule.center = new Vector3(0f, 0.8f, 0f);
            var nurse = go.AddComponent<NurseController>();
            nurse.body = body;
            nurse.animator = go.AddComponent<Animator>();
            var template = new GameObject("MoneyAddedText");
            // The template stays inactive and outside the nurse's children, so it is not itself
            // counted among the shown texts.
            template.SetActive(false);
            template.AddComponent<WorldLabel>();
            nurse.moneyAddedText = template;
            _rig.Nurse = nurse;

            var stickGo = new GameObject("InputStickProvider");
            _rig.Stick = stickGo.AddComponent<InputStickProvider>();
            _rig.Stick.MovementStick = new GameObject("MovementStick", stickGo.transform).AddComponent<OnScreenStick>();

            if (_camera)
            {
                var camGo = new GameObject("Main Camera") { tag = Nursery.Engine.Rendering.Camera.MainCameraTag };
                camGo.transform.position = _position + new Vector3(0f, 5.5f, -4.6f);
                camGo.AddComponent<Nursery.Engine.Rendering.Camera>();
                _rig.Camera = camGo.AddComponent<CameraController>();
                _rig.Camera.nurseController = nurse;
                nurse.cameraController = _rig.Camera;
            }
            // Runs last, when the rig's Nurse is already set, so extra objects such as a HUD can
            // refer to her while the same scene is being built.
            _also?.Invoke();
        }
    }

    /// <summary>The floating money texts shown so far, oldest first.</summary>
    public List<string> MoneyTexts()
    {
        // Walks the nurse's direct children in order and keeps the active ones that carry a label;
        // other children, such as an inactive label, are skipped. The list is empty when nothing
        // has been shown.
        var texts = new List<string>();
        var t = Nurse.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.GetComponent<WorldLabel>() is { } label && t.GetChild(i).gameObject.activeSelf)
                texts.Add(label.text);
        return texts;
    }
}
