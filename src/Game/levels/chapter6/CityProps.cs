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

    /// <summary>
    /// The car is drawn over the figure, which shows through its open doorway and windows; the doors (the
    /// flip-books) show through the doorway at rest and draw over the car while it carries the figure.
    /// </summary>
    public const int BodyOrder = 11;

    /// <summary>A cabin's front frame draws over the figure inside it.</summary>
    public const int FrontOrder = 13;

    /// <summary>Frames of a neon sign's flicker, and its seconds.</summary>
    public const float SignFlicker = 0.9f;

    /// <summary>Props stand in front of the board's blocks and beside the figure.</summary>
    public const int PropOrder = DrawOrder.FigureOrder + 1;

    /// <summary>The cover draws over everything on the board's camera.</summary>
    public const int CoverOrder = 100;

    /// <summary>
    /// A tram or a cabin (<see cref="Tram"/>, <see cref="Cabin"/>) standing at <paramref name="at"/> with its doors
    /// open (or, with <paramref name="closed"/>, standing closed: its running flip-book shown, so that the first
    /// call opens it): the body and, as its children, a cabin's front frame first (hidden: its level shows it while the
    /// figure is at the cabin), the closing flip-book (which shows the running one when it ends), the
    /// running one and the opening one (which ends on no picture and stops), all hidden.
    /// </summary>
    public static VehicleObjects Vehicle(Scene scene, string name, string kind, Vector3 at, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var size = kind == Cabin ? CitySprites.CabinSize : CitySprites.TramSize;
        var body = ScenePictures.Picture(scene, name, null, Sprite.Centered(CitySprites.Body(kind), size.X, size.Y), at, BodyOrder).SceneObject;
        if (kind == Cabin)
        {
            var front = ScenePictures.Picture(scene, name + " Front", body.Transform, Sprite.Centered(CitySprites.CabinFront, size.X, size.Y), at with { Z = at.Z - 0.02f }, FrontOrder).SceneObject;
            front.SetActive(false);
        }

        var running = Book(scene, name + " Running", body, CitySprites.Running(kind, size), Flicker, held: false);
        var closing = Book(scene, name + " Closing", body, CitySprites.DoorMove(kind, size, shutting: true), DoorSlide, held: true);
        closing.nextSequence = running.SceneObject;
        var opening = Book(scene, name + " Opening", body, CitySprites.DoorMove(kind, size, shutting: false), DoorSlide, held: true);
        running.SceneObject.SetActive(closed);
        return new VehicleObjects(body, closing.SceneObject, running.SceneObject, opening.SceneObject);
    }

    /// <summary>Seconds of a place's lamp lighting when a piece arrives, and of a gap lamp's flash as the gap is bridged.</summary>
    public const float GapArrival = 0.6f;

    public const float GapFlash = 1.5f;

    /// <summary>Where a gap's lamp stands from the gap.</summary>
    private static readonly Vector2 GapLamp = new(0.25f, 0.05f);

    /// <summary>
    /// The three flip-books of a gap a piece bridges after a while: the lamp on the piece's place that lights as the
    /// piece arrives and stays lit, the gap lamp's flash as the gap is bridged, and its shorter flash as it opens
    /// again (both flashes end dark), the gap lamp drawn at <paramref name="order"/>.
    /// </summary>
    public static (SpriteSequencePlay In, SpriteSequencePlay Open, SpriteSequencePlay Back) GapBooks(Scene scene, string name, GridCell place, Vector2 gap, int order)
    {
        var placeFoot = new Vector3(BoardPoints.Top(place) + new Vector2(0.3f, -0.1f), -2f);
        LevelProps.LampPost(scene, name + " Place Post", placeFoot);
        var arrive = LevelProps.OneShotBook(scene, name + " Arrival", LevelProps.LampFrames(dimming: false), placeFoot with { Z = placeFoot.Z - 0.01f }, DrawOrder.FigureOrder + 2, GapArrival, shown: false);
        var gapFoot = new Vector3(gap + GapLamp, -2f);
        LevelProps.LampPost(scene, name + " Gap Post", gapFoot);
        var lit = gapFoot with { Z = gapFoot.Z - 0.01f };
        var open = LevelProps.OneShotBook(scene, name + " Bridging", [.. LevelProps.LampFrames(dimming: false), .. LevelProps.LampFrames(dimming: true), null], lit, order, GapFlash);
        var back = LevelProps.OneShotBook(scene, name + " Opening", [.. LevelProps.LampFrames(dimming: true), null], lit, order, GapFlash / 2f);
        return (arrive, open, back);
    }

    /// <summary>The top of a gap's lamp glass, where a spark may wait for the road.</summary>
    public static Vector3 Glass(Vector2 gap) => new(gap + GapLamp + new Vector2(0f, 0.7f), -2.5f);

    /// <summary>The point halfway between the tops of two cells: a gap between them.</summary>
    public static Vector2 Between(GridCell a, GridCell b) => (BoardPoints.Top(a) + BoardPoints.Top(b)) / 2f;

    /// <summary>The running loop of a level's trams, on the level script's own object (the script stops it when the scene starts).</summary>
    public static void TramLoop(SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var loop = holder.AddComponent<Engine.Audio.AudioSource>();
        loop.PlayOnAwake = false;
        loop.Clip = Sounds.TramRun;
        loop.Loop = true;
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

    /// <summary>A steel shutter's two flip-books over its foot <paramref name="at"/>: the opening one and the shutting one.</summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) Shutter(Scene scene, string name, Vector3 at)
    {
        var open = ShutterBook(scene, name + " Open", at, shutting: false);
        var shut = ShutterBook(scene, name + " Shut", at with { Z = at.Z - 0.001f }, shutting: true);
        return (open, shut);
    }

    /// <summary>A steel panel's slide at <paramref name="at"/>: a flip-book that rolls the panel shut once and holds it so.</summary>
    public static SpriteSequencePlay SlidingPanel(Scene scene, string name, Vector3 at) => ShutterBook(scene, name, at, shutting: true);

    /// <summary>A lift shaft's frame standing on its foot at <paramref name="at"/>, in front of its cabin.</summary>
    public static SceneObject Shaft(Scene scene, string name, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, CitySprites.Footed(CitySprites.Shaft, CitySprites.ShaftSize), at, PropOrder).SceneObject;

    /// <summary>A pair of neon lamps (cyan, magenta) at <paramref name="at"/> that flicker once in turn each time the sign is started.</summary>
    public static SceneObject NeonSign(Scene scene, string name, Vector3 at)
    {
        var root = scene.CreateObject(name);
        var play = root.AddComponent<GameObjectSequencePlay>();
        play.gameObjects = [Lamp(scene, name + " Cyan", magenta: false, at), Lamp(scene, name + " Magenta", magenta: true, at with { X = at.X + 0.3f }), null];
        foreach (var lamp in play.gameObjects)
        {
            lamp?.SetActive(false);
        }

        play.duration = SignFlicker;
        play.noCycle = true;
        play.selfDisPlay = true;
        play.timeReset = true;
        return root;
    }

    /// <summary>A neon lamp post at <paramref name="at"/> whose light turns from cyan to magenta and back while its flip-book plays.</summary>
    public static SceneObject FlickerLamp(Scene scene, string name, Vector3 at)
    {
        var lamp = Lamp(scene, name, magenta: false, at);
        var play = lamp.AddComponent<SpriteSequencePlay>();
        play.target = lamp.GetComponent<Engine.Rendering.SpriteRenderer>();
        play.sprites = [CitySprites.Footed(CitySprites.LampCyan, CitySprites.LampSize), CitySprites.Footed(CitySprites.LampMagenta, CitySprites.LampSize)];
        play.duration = SignFlicker;
        return lamp;
    }

    /// <summary>A neon lamp post (cyan or magenta) standing on its foot at <paramref name="at"/>.</summary>
    public static SceneObject Lamp(Scene scene, string name, bool magenta, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, CitySprites.Footed(magenta ? CitySprites.LampMagenta : CitySprites.LampCyan, CitySprites.LampSize), at, PropOrder).SceneObject;

    private static SpriteSequencePlay ShutterBook(Scene scene, string name, Vector3 at, bool shutting)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, at, PropOrder);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. CitySprites.ShutterMove(shutting)];
        play.duration = DoorSlide;
        play.noCycle = true;
        return play;
    }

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
