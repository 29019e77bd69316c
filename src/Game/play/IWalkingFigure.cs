namespace Roadfold.Game.Play;

/// <summary>What a figure's animation reads of the walker it draws: the walk, its step, the lock and the footsteps.</summary>
public interface IWalkingFigure
{
    /// <summary>Position in the road of the node walked to; -1 when idle.</summary>
    int RoadIndex { get; }

    /// <summary>The step code of the step being walked.</summary>
    int WalkDir { get; }

    bool CanMove { get; }

    /// <summary>The walker's own picture is shown.</summary>
    bool IsShown { get; }

    void PlayRun();

    void FinishPlay();
}
