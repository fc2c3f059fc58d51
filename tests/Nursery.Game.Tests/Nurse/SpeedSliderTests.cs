using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Core;
using Nursery.Game.Level;
using Nursery.Game.Nurse;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Nurse;

public sealed class SpeedSliderTests
{
    /// <summary>The nurse, the level camera and the HUD with its speed panel (shown in developer runs of the faster-player test).</summary>
    static (NurseRig Rig, SpeedSlider Panel) Rig()
    {
        var rig = new NurseRig(f => { f.BetterControls = true; f.FasterPlayer = true; });
        rig.World.Services.Set(new LaunchOptions { Dev = true });
        rig.Build(camera: true, alsoBuild: () => HudBuilder.Build(new LevelContext { World = rig.World, Nurse = rig.Nurse.gameObject }));
        rig.Host.Frame();
        return (rig, rig.Host.Find<SpeedSlider>()!);
    }

    static float Walk(NurseRig rig, Action<bool> hold)
    {
        float x = rig.Nurse.transform.position.X;
        hold(true);
        rig.Host.Frames(20);
        hold(false);
        rig.Host.Frames(5);
        return rig.Nurse.transform.position.X - x;
    }

    static float WalkWithKeys(NurseRig rig) => Walk(rig, down => rig.Input.FeedKey(Key.D, down));

    static float WalkWithDrag(NurseRig rig)
    {
        var from = new Vector2(640f, 360f);
        return Walk(rig, down =>
        {
            if (!down) { rig.Input.FeedMouse(from + new Vector2(200f, 0f), false); return; }
            rig.Input.FeedMouse(from, true);
            rig.Host.Frame();
            rig.Input.FeedMouse(from + new Vector2(200f, 0f), true);
        });
    }

    /// <summary>Frames, out of <paramref name="frames"/> of 0.01 s, in which the camera moved toward its point.</summary>
    static int CameraSteps(NurseRig rig, int frames)
    {
        var cam = rig.Camera!.transform;
        cam.position += new Vector3(5f, 0f, 0f);
        rig.Host.FrameDelta = 0.01f;
        int moved = 0;
        for (int i = 0; i < frames; i++)
        {
            var before = cam.position;
            rig.Host.Frame();
            if (cam.position != before) moved++;
        }
        rig.Host.FrameDelta = 1f / 60f;
        return moved;
    }

    [Fact]
    public void The_control_switch_changes_the_scheme_and_the_camera_step_while_playing()
    {
        var (rig, panel) = Rig();
        var toggle = panel.newControlsToggle!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.True(toggle.isOn);

        // the stick: keys walk her, and the camera moves with the physics steps (every 0.02 s)
        Assert.True(WalkWithKeys(rig) > 0.2f);
        Assert.Equal(5, CameraSteps(rig, 10));

        toggle.isOn = false;
        Assert.False(RemoteConfigsLoader.ABTestRemoteConfig.BetterControls);
        // drag controls: the keys no longer steer, a drag does, and the camera moves every frame
        Assert.Equal(0f, WalkWithKeys(rig), 3);
        Assert.True(WalkWithDrag(rig) > 0.2f);
        Assert.Equal(10, CameraSteps(rig, 10));

        toggle.isOn = true;
        Assert.True(RemoteConfigsLoader.ABTestRemoteConfig.BetterControls);
        Assert.True(WalkWithKeys(rig) > 0.2f);
        Assert.Equal(5, CameraSteps(rig, 10));
        // back on the stick she stays upright and on the floor
        var c = rig.Nurse.body!.constraints;
        Assert.True(c.HasFlag(RigidbodyConstraints.FreezeRotation));
        Assert.True(c.HasFlag(RigidbodyConstraints.FreezePositionY));
    }
}
