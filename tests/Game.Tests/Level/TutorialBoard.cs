namespace Roadfold.Game.Tests.Level;

/// <summary>The cells of the tutorial board that its level script relies on.</summary>
internal static class TutorialBoard
{
    public const int Locked = 2754;
    public const int StairTop = 2753;
    public const int Gap = 2838;
    public const int FarSide = 2921;
    public const int Release = 2579;
    public const int Final = 3309;
    public static readonly int[] FirstHint = [2575, 2576];
    public static readonly int[] SecondHint = [3003, 3004, 3005];
    public static readonly int[] Disappear = [2665, 2666];
}
