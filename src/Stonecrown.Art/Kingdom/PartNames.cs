namespace Stonecrown.Art.Kingdom;

/// <summary>The children of kingdom models that the game looks for.</summary>
public static class PartNames
{
    /// <summary>On a mine. Its animator runs through "Start_Pause", "Take", "End_Pause" and "Anim01".</summary>
    public const string Cart = "Cart";

    /// <summary>The gambling wheel's disc, which turns about z.</summary>
    public const string Wheel = "Wheel";

    /// <summary>Where rubble smoulders.</summary>
    public const string FirePoint = "FirePoint";

    /// <summary>The moving pad's floor, which is white so that it can be tinted.</summary>
    public const string PadFloor = "Floor";
}
