/*
 * ListCodec, ListWriter and ListReader share these values, so changing one alters what is written
 * and makes lists written with the old value unreadable.
 */
namespace Roadfold.Engine.Serialization;

/// <summary>The marker bytes of the binary list format.</summary>
internal static class ListMarkers
{
    public const byte TypeName = 0x01;
    public const byte ListStart = 0x02;
    public const byte ElementStart = 0x04;
    public const byte End = 0x05;
    public const byte ElementsStart = 0x06;
    public const byte ElementsEnd = 0x07;
    public const byte Int32Value = 0x18;
    public const byte FloatValue = 0x20;
    public const byte NewType = 0x2F;
    public const byte KnownType = 0x30;
}
