/*
 * Assembles a 10.5 second cutscene from two timelines, music and an ending, all driven by one
 * clock. Build makes that clock first because each later step registers with it or reads it. Turn
 * covers scene time 0 to 5.2 and Gather takes over from 5, so the two overlap briefly. Keys inside
 * a timeline count from its own start, not the scene's.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// "CutScene 1", on the way back into the menu once a chapter is passed: the clock turns, then a picture's
/// pieces fly together. Its clock runs on stored time, so it eases in from a standstill; its music follows the
/// clock with a dip between the two parts. It can be skipped.
/// </summary>
public static class ChapterCutScene
{
    public const string Name = "CutScene 1";

    public const float Length = 10.5f;

    /// <summary>
    /// Must not exceed Length, where the clock is clamped, or the switch would not be reached.
    /// Skipping sets the clock to 10.5, past this time, and so ends the scene the same way.
    /// </summary>
    public const float SwitchTime = 10.2f;

    /// <summary>Where the music dips between the clock and the picture.</summary>
    public const float MusicSwitch = 5f;

    private static readonly Vector2 LineAt = new(0f, -3.3f);

    public static void Build(Scene scene)
    {
        MenuParts.Camera(scene, 1);
        var clock = CutsceneParts.Clock(scene, Length);
        clock.timeStoreSpeed = 0.05f;
        Turn(scene, clock);
        Gather(scene, clock);
        Music(scene, clock);
        CutsceneParts.Ending(scene, clock, SwitchTime, MenuScene.Name);
    }

    private static void Turn(Scene scene, DirectorManager clock)
    {
        var timeline = CutsceneParts.Timeline(scene, clock, "Clock Turns", 0f, 5.2f);
        CutsceneParts.Shape(scene, timeline, "Face", ShellSprites.ClockFace(1), new Vector2(0f, 0.5f));
        CutsceneParts.Shape(scene, timeline, "Hand", ShellSprites.ClockHand(0), new Vector2(0f, 0.5f), CutsceneParts.ShapeOrder + 1);
        // Turns the hand by about -51.4 degrees, between 0.5 and 4 seconds, so it rests before the
        // face starts to shrink at 4.5.
        timeline.Tracks.Add(new TransformTrack("Hand", TransformProperty.LocalEulerAngles, (0.5f, Vector3.Zero), (4f, new Vector3(0f, 0f, -(360f / 7f)))));
        CutsceneParts.Scale(timeline, "Face", (0f, new Vector3(0.6f, 0.6f, 1f)), (1f, Vector3.One), (4.5f, Vector3.One), (5.2f, new Vector3(0.4f, 0.4f, 1f)));
        CutsceneParts.Line(scene, timeline, Texts.ChapterCutLines[0], LineAt, 0.5f, 5f);
    }

    private static void Gather(Scene scene, DirectorManager clock)
    {
        // Ends just beyond Length, so a clock resting at its limit of 10.5 is still inside this
        // range.
        var timeline = CutsceneParts.Timeline(scene, clock, "Picture Gathers", 5f, Length + 0.01f);
        // One starting corner per piece, indexed by piece number, so PuzzlePieces may not exceed
        // four without more entries.
        Vector2[] from = [new(-7f, 4f), new(7f, 4f), new(-7f, -4f), new(7f, -4f)];
        var half = ShellSprites.PieceSize / 2f;
        for (var piece = 0; piece < ShellSprites.PuzzlePieces; piece++)
        {
            // Even pieces go left and odd ones right, the first two on top: piece 2 lands at
            // (-half.X, -half.Y + 0.5), lower left. The 0.5 centres the picture where the clock's
            // face was.
            var place = new Vector2(piece % 2 == 0 ? -half.X : half.X, (piece < 2 ? half.Y : -half.Y) + 0.5f);
            var name = "Piece " + piece;
            CutsceneParts.Shape(scene, timeline, name, ShellSprites.Piece(1, piece, "placed"), from[piece]);
            // The moment the piece leaves its corner; it arrives a second later. Piece 3 waits
            // until 2.1 and arrives at 3.1, before the white begins at 4.4.
            var land = 0.6f + (piece * 0.5f);
            CutsceneParts.Move(timeline, name, (0f, CutsceneParts.At(from[piece].X, from[piece].Y)), (land, CutsceneParts.At(from[piece].X, from[piece].Y)), (land + 1f, CutsceneParts.At(place.X, place.Y)));
        }

        // In scene time this runs from 9.4 to 10.3, so the view is nearly white when the switch
        // comes at 10.2.
        CutsceneParts.FadeToWhite(scene, timeline, 4.4f, 5.3f);
        CutsceneParts.Line(scene, timeline, Texts.ChapterCutLines[1], LineAt, 0.8f, 4.6f);
    }

    private static void Music(Scene scene, DirectorManager clock)
    {
        var holder = scene.CreateObject("Cutscene Music");
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.MixerGroup = GameMixers.MusicGroup;
        var music = holder.AddComponent<AudioLoop>();
        music.source = source;
        music.directorManager = clock;
        // One switch time separates the two clips below; another clip would need another time
        // here.
        music.directorSwitchTimes = [MusicSwitch];
        music.directorFadeRange = [1f];
        music.audioClips =
        [
            new AudioClipInfo { clip = Sounds.CutsceneMusic, startEndTime = new Vector2(0f, 12f), isLoop = true, fadeInOutTime = 1f, clipVolume = 0.8f },
            new AudioClipInfo { clip = Sounds.MenuMusic, startEndTime = new Vector2(0f, Sounds.MenuMusic.Length), isLoop = true, fadeInOutTime = 1f, clipVolume = 0.8f },
        ];
    }
}
