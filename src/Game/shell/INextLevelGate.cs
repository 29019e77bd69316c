namespace Roadfold.Game.Shell;

/// <summary>Answers whether a level's next-level button may be used: the level end implements it beside that button.</summary>
public interface INextLevelGate
{
#pragma warning disable IDE1006 // The level end and the end screen's buttons know the question by this name.
    bool canJumpToNextLevel();
#pragma warning restore IDE1006
}
