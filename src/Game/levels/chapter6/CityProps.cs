using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// The props chapter 6's levels share: trams and elevator cabins with their three flip-books, neon lamp posts,
/// and the cover a camera switch fades in and out.
/// </summary>
public static class CityProps
{
    public const string Tram = "tram";

    public const string Cabin = "cabin";

    /// <summary>Seconds of the doors sliding, and of one flicker of the running windows.</summary>
    public const float DoorSlide = 0.5f;

    public const float Flicker = 0.4f;

    /// <summary>Seconds of a switch's fade out, and in.</summary>
    public const float CoverFade = 0.8f;

    /// <summary>The car is drawn behind the figure riding in it; its doors (the flip-books) in front of it once closed.</summary>
    public const int BodyOrder = 8;

    /// <summary>Props stand in front of the board's blocks and beside the figure.</summary>
    public const int PropOrder = DrawOrder.FigureOrder + 1;

    /// <summary>The cover draws over everything on the board's camera.</summary>
    public const int CoverOrder = 100;

    /// <summary>
    /// A tram or a cabin (<see cref="Tram"/>, <see cref="Cabin"/>) standing at <paramref name="at"/> with its doors
    /// open: the body and, as its children, the closing flip-book (which shows the running one when it ends), the
    /// running one and the opening one (which ends on no picture and stops), all hidden.
    /// </summary>
    public static VehicleObjects Vehicle(Scene scene, string name, string kind, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var size = kind == Cabin ? CitySprites.CabinSize : CitySprites.TramSize;
        var body = ScenePictures.Picture(scene, name, null, CitySprites.Footed(CitySprites.Body(kind), size), at, BodyOrder).SceneObject;
        var running = Book(scene, name + " Running", body, CitySprites.Running(kind, size), Flicker, held: false);
        var closing = Book(scene, name + " Closing", body, CitySprites.DoorMove(kind, size, shutting: true), DoorSlide, held: true);
        closing.nextSequence = running.SceneObject;
        var opening = Book(scene, name + " Opening", body, CitySprites.DoorMove(kind, size, shutting: false), DoorSlide, held: true);
        return new VehicleObjects(body, closing.SceneObject, running.SceneObject, opening.SceneObject);
    }

    /// <summary>The dark cover of the section switches on the board's camera, uncovered at the start.</summary>
    public static FadeInOut Cover(LevelSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var height = 2f * LevelScene.MaxSize;
        var renderer = ScenePictures.Picture(parts.Scene, "Section Cover", parts.BoardCamera.Transform, Sprite.Centered(CitySprites.Cover, height * 16f / 9f, height), Vector3.Zero, CoverOrder);
        renderer.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        renderer.Color = renderer.Color.WithAlpha(0f);
        var fade = renderer.SceneObject.AddComponent<FadeInOut>();
        fade.target = renderer;
        fade.time = CoverFade;
        fade.startA = 1f;
        fade.endA = 0f;
        fade.t_time = CoverFade;
        return fade;
    }

    /// <summary>A neon lamp post (cyan or magenta) standing on its foot at <paramref name="at"/>.</summary>
    public static SceneObject Lamp(Scene scene, string name, bool magenta, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, CitySprites.Footed(magenta ? CitySprites.LampMagenta : CitySprites.LampCyan, CitySprites.LampSize), at, PropOrder).SceneObject;

    private static SpriteSequencePlay Book(Scene scene, string name, SceneObject body, Sprite?[] frames, float duration, bool held)
    {
        var renderer = ScenePictures.Picture(scene, name, body.Transform, frames[0], body.Transform.Position with { Z = body.Transform.Position.Z - 0.01f }, Rides.RestingOrder);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. frames];
        play.duration = duration;
        play.noCycle = held;
        play.selfDisPlay = held;
        renderer.SceneObject.SetActive(false);
        return play;
    }
}
