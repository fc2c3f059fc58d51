using Nursery.Engine;

namespace Nursery.Game.Nurse;

/// <summary>How fast the nurse goes in each control scheme, and how fast her run plays.</summary>
public static class NurseSpeeds
{
    public const float DefaultSpeed = 0.75f;
    /// <summary>With the faster-player test: stick and drag controls.</summary>
    public const float FasterStickSpeed = 0.65f;
    public const float FasterDragSpeed = 1.1f;

    public const float RollerFactor = 1.5f;
    /// <summary>A speed skin's share with drag controls.</summary>
    public const float DragSkinFactor = 1.02f;
    /// <summary>Drag controls move four units per unit of speed each second.</summary>
    public const float DragWorldFactor = 4f;
    /// <summary>Every moving stick speed gets this last push.</summary>
    public const float StickBoost = 1.5f;

    /// <summary>Her speed at creation: the faster-player test picks one per control scheme.</summary>
    public static float Initial(bool fasterPlayer, bool betterControls) =>
        !fasterPlayer ? DefaultSpeed : betterControls ? FasterStickSpeed : FasterDragSpeed;

    /// <summary>Drag controls: world units per second.</summary>
    public static float Drag(float currentSpeed, bool rollers, bool speedSkin)
    {
        float s = currentSpeed;
        if (rollers) s *= RollerFactor;
        if (speedSkin) s *= DragSkinFactor;
        return s * DragWorldFactor;
    }

    /// <summary>Stick controls: world units per second for a stick pushed <paramref name="stickLength"/> (0 to 1).</summary>
    public static float Stick(float currentSpeed, bool rollers, float? speedSkinPercent, float minSpeed, float maxSpeed, float stickLength)
    {
        float s = currentSpeed;
        if (rollers) s *= RollerFactor;
        if (speedSkinPercent is { } p) s *= 1f + p / 100f;
        s *= MathX.Lerp(minSpeed, maxSpeed, stickLength);
        if (s > 0f) s *= StickBoost;
        return s;
    }

    /// <summary>Playback speed of the run: quicker steps at higher speed, slowed by a half-pushed stick.</summary>
    public static float RunPlayback(float currentSpeed, float? stickLength) =>
        (currentSpeed * 2f + 0.25f) * (stickLength ?? 1f);
}
