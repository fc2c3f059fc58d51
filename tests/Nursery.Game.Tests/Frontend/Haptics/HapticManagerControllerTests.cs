/*
 * Checks that HapticManagerController turns each operation into the right named pattern and obeys
 * the saved switch. FeedbackWorld supplies the store, the controller and the host's recording
 * output, and WithServices completes the setup, so a saved value must be written before that call.
 * The last test works on RecordingHapticsOutput alone.
 */
using Nursery.Game.Core.Saves;
using Nursery.Game.Frontend.Haptics;
using Nursery.Game.Frontend.Settings;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Frontend.Haptics;

public sealed class HapticManagerControllerTests
{
    public static readonly TheoryData<string, string> Operations = new()
    {
        { nameof(HapticManagerController.PlayLightVibration), "light" },
        { nameof(HapticManagerController.PlayMediumVibration), "medium" },
        { nameof(HapticManagerController.PlayHeavyVibration), "heavy" },
        { nameof(HapticManagerController.PlayVeryHeavyVibration), "veryHeavy" },
    };

    /// <summary>
    /// Looks the method up by name so one table can drive both tests; the names come from nameof,
    /// so a rename carries through.
    /// </summary>
    static void Call(HapticManagerController haptic, string operation) =>
        typeof(HapticManagerController).GetMethod(operation)!.Invoke(haptic, null);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_records_its_pattern(string operation, string pattern)
    {
        var w = new FeedbackWorld().WithServices();
        Call(w.Haptic, operation);
        Assert.Equal(pattern, Assert.Single(w.Haptics.Played).Name);
    }

    /// <summary>
    /// Both 0 and 2 silence the haptics, while the 1 stored later turns them on: a non-zero value
    /// is not enough.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Haptics_off_records_nothing(int stored)
    {
        var w = new FeedbackWorld();
        w.Store.SetInt(SaveKeys.HapticActive.Name, stored);
        w.WithServices();
        foreach (var row in Operations) Call(w.Haptic, (string)row[0]);
        Assert.Empty(w.Haptics.Played);

        w.Store.SetInt(SaveKeys.HapticActive.Name, 1);
        // The controller is told to read the store again after the change, before the next pattern
        // is played.
        w.Haptic.RefreshHaptic();
        w.Haptic.PlayLightVibration();
        Assert.Single(w.Haptics.Played);
    }

    [Fact]
    public void Without_a_host_player_it_records_on_its_own()
    {
        var w = new FeedbackWorld(hostOutputs: false).WithServices();
        w.Haptic.PlayMediumVibration();
        var recorder = Assert.IsType<RecordingHapticsOutput>(w.Haptic.hapticSource);
        Assert.Equal("medium", recorder.Last!.Name);
        Assert.Empty(w.Haptics.Played);
    }

    [Fact]
    public void Recorder_keeps_the_latest_patterns_and_counts_them_all()
    {
        var recorder = new RecordingHapticsOutput();
        // Fills the list exactly; the extra pattern then leaves its length at Capacity while the
        // total goes one higher.
        for (int i = 0; i < RecordingHapticsOutput.Capacity; i++) recorder.Play(HapticPatterns.Light);
        recorder.Play(HapticPatterns.VeryHeavy);
        Assert.Equal(RecordingHapticsOutput.Capacity, recorder.Played.Count);
        Assert.Equal(RecordingHapticsOutput.Capacity + 1, recorder.TotalPlayed);
        Assert.Same(HapticPatterns.VeryHeavy, recorder.Last);
    }
}
