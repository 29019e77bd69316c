using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Levels;

/// <summary>
/// Collectibles handed out by a level: the unlock, once per flag in the whole game, and the flight of the
/// collectible's picture to the level's target once the script's flight method has run.
/// </summary>
public static class Collectibles
{
    /// <summary>Seconds from the unlock to the run of the flight method.</summary>
    public const float FlightDelay = 1f;

    /// <summary>The share of the distance left that one second of flight covers.</summary>
    public const float FlightRate = 3.5f;

    /// <summary>Within this distance of its target a picture stays where it is.</summary>
    public const float Landed = 0.1f;

    /// <summary>
    /// Unlocks collectible <paramref name="flag"/> unless it is found already: the flag is set (and saved), the
    /// picture shown, and <paramref name="flightMethod"/> of <paramref name="script"/> runs a second later. True
    /// when it unlocked now.
    /// </summary>
    public static bool Unlock(Behaviour script, int flag, SceneObject? picture, string flightMethod)
    {
        ArgumentNullException.ThrowIfNull(script);
        var flags = SliderUI.Instance ?? throw new LevelDataException("the scene has no collectible flags");
        if (flags.collections.ElementAtOrDefault(flag) == 1)
        {
            return false;
        }

        flags.UnLock(flag);
        picture?.SetActive(true);
        script.Invoke(flightMethod, FlightDelay);
        return true;
    }

    /// <summary>
    /// One frame of a flight toward <paramref name="target"/>: the picture covers 3.5 times the frame time of the
    /// distance left, slowing as it nears. On a frame longer than 2/7 s that share would carry it past the target
    /// (and past 4/7 s ever farther from it); it is held at the whole distance, so a long frame lands it instead.
    /// </summary>
    public static void Fly(SceneObject picture, Vector3 target, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var left = target - picture.Transform.Position;
        if (left.Length() > Landed)
        {
            picture.Transform.Position += left * MathF.Min(FlightRate * deltaTime, 1f);
        }
    }

    /// <summary>One frame of the flight of a picture the scene may lack, once its flight method has set <paramref name="flying"/>.</summary>
    public static void Fly(bool flying, SceneObject? picture, Vector3 target, float deltaTime)
    {
        if (flying && picture is not null)
        {
            Fly(picture, target, deltaTime);
        }
    }
}
