namespace Roadfold.Game.Rouge;

/// <summary>The endless mode's interface is laid out in pixels of a 1080-pixel-high view; the interface camera spans 10 units.</summary>
public static class RougeLayout
{
    public const float LayoutHeight = 1080f;

    public const float InterfaceHeight = 10f;

    /// <summary>Interface units per layout pixel.</summary>
    public const float PixelUnit = InterfaceHeight / LayoutHeight;
}
