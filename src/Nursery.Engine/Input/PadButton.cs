namespace Nursery.Engine.Input;

/// <summary>Gamepad buttons by position, so any pad layout maps onto them.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Select, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
