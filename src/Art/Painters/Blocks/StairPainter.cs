using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// A stair: the block cut into steps that climb from the middle of one side face's foot to the far top edge, with
/// the road running up the treads and, darker, up the risers.
/// </summary>
internal static class StairPainter
{
    private const int Steps = 4;

    /// <param name="foot">The side face the stair's lowest step faces.</param>
    public static void Draw(SKCanvas canvas, Palette colours, Side foot)
    {
        var climb = foot == Side.Left ? Vector3.UnitX : Vector3.UnitY;
        var across = foot == Side.Left ? Vector3.UnitY : Vector3.UnitX;

        // Back to front, so each lower step covers the foot of the riser behind it.
        for (var step = Steps - 1; step >= 0; step--)
        {
            var near = -0.5f + (step / (float)Steps);
            var far = near + (1f / Steps);
            var height = far;
            var min = IsoPrism.Min + (climb * (near + 0.5f));
            var max = (IsoPrism.Max - (climb * (0.5f - far))) with { Z = height };
            BoxPainter.Draw(canvas, colours, min, max);
            DrawStepRoad(canvas, colours, climb, across, near, far, height);
        }
    }

    private static void DrawStepRoad(SKCanvas canvas, Palette colours, Vector3 climb, Vector3 across, float near, float far, float height)
    {
        var half = TopRoadPainter.RoadWidth / 2f;
        using (var road = ArtCanvas.Fill(colours.Road))
        using (var tread = Tread(climb, across, near, far, height, half))
        {
            canvas.DrawPath(tread, road);
        }

        var riserColour = ArtCanvas.Mix(colours.Road, climb == Vector3.UnitX ? colours.Left : colours.Right, 0.6f);
        using var riser = ArtCanvas.Fill(riserColour);
        var foot = (climb * near) + new Vector3(0f, 0f, -0.5f);
        var top = (climb * near) + new Vector3(0f, 0f, height);
        using var path = ArtCanvas.Polygon(
            IsoPrism.At(foot - (across * half)),
            IsoPrism.At(foot + (across * half)),
            IsoPrism.At(top + (across * half)),
            IsoPrism.At(top - (across * half)));
        canvas.DrawPath(path, riser);
    }

    private static SKPath Tread(Vector3 climb, Vector3 across, float near, float far, float height, float half)
    {
        var up = new Vector3(0f, 0f, height);
        return ArtCanvas.Polygon(
            IsoPrism.At((climb * near) - (across * half) + up),
            IsoPrism.At((climb * far) - (across * half) + up),
            IsoPrism.At((climb * far) + (across * half) + up),
            IsoPrism.At((climb * near) + (across * half) + up));
    }
}
