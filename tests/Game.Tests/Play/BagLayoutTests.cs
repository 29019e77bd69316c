/*
 * Checks how the bag menu unfolds: the curve that turns a running count into an opening fraction
 * g, the button positions for a given g, and the manager's per-frame use of both. The first two
 * are called directly with numbers, while the rest run whole frames on a BagRig and read the
 * resulting transforms.
 */
using System.Numerics;
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Play;

public sealed class BagLayoutTests : IDisposable
{
    private const float Frame = HeadlessGame.Frame;

    private readonly BagRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameManager Manager => rig.Manager;

    /// <summary>
    /// The rows are symmetric about the middle: the results for x and 1 - x add up to 1, as 0.325
    /// and 0.675 do. The curve climbs 0.325 in the first quarter but only 0.175 in the second, so
    /// it is fastest near the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.325f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.675f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.2f, -0.4688f)]
    [InlineData(1.2f, 1.4688f)]
    public void The_opening_curve_eases_from_0_to_1_and_runs_on_beyond_both_ends(float x, float g)
    {
        Assert.Equal(g, BagLayout.Curve(x), 4);
    }

    /// <summary>
    /// Columns are 2.2 apart and rows 2.3. Index 6 is column 0 of the third row: at g = 0.5 its y
    /// is half of -0.72, and its x is halfway from the shared start at -0.2 to -6.3.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, -6.3f, 3.88f)]
    [InlineData(2, 1f, -1.9f, 3.88f)]
    [InlineData(3, 1f, -6.3f, 1.58f)]
    [InlineData(6, 1f, -6.3f, -0.72f)]
    [InlineData(6, 0.5f, -3.25f, -0.36f)]
    [InlineData(4, 0f, -0.2f, 0f)]
    public void Buttons_fill_rows_of_three_going_down(int bagIndex, float g, float x, float y)
    {
        var at = BagLayout.ButtonPosition(bagIndex, g);

        Assert.Equal(x, at.X, 4);
        Assert.Equal(y, at.Y, 4);
        Assert.Equal(BagLayout.ButtonDepth, at.Z);
    }

    /// <summary>
    /// One frame moves the count by two frame times, up while open and down while shut; the layout then follows the
    /// curve at the new count, held to 0..1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(true, 0.3f)]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.4f)]
    [InlineData(false, 0.1f)]
    [InlineData(false, -0.3f)]
    public void The_manager_lays_out_seven_buttons_and_the_panel_at_the_count_it_reaches(bool open, float count)
    {
        for (var k = 0; k < 7; k++)
        {
            rig.Bagged();
        }

        // Setting the state directly, without OpenMenu or CloseMenu, lets the count start
        // anywhere, even beyond an end.
        Manager.isOpen = open;
        Manager.disappearCount = count;
        rig.Game.Step();

        var reached = count + ((open ? 2f : -2f) * Frame);
        // Only g is clamped, not the count: shut at -0.3, the count still falls further while g
        // stays 0.
        var g = Math.Clamp(BagLayout.Curve(reached / Manager.disappearTime), 0f, 1f);
        Assert.Equal(reached, Manager.disappearCount, 4);
        for (var i = 0; i < 7; i++)
        {
            var button = Manager.blockButtons[i];
            AssertClose(BagLayout.ButtonPosition(i, g), button.Transform.LocalPosition);
            AssertClose(new Vector3(0.12f * g, 0.12f * g, 1f), button.Transform.LocalScale);
            Assert.Equal(g, button.Renderer!.Color.A, 4);
        }

        AssertClose(new Vector3(-4.05f * g, 2.76f * g, 0f), Manager.bagBackground!.Transform.LocalPosition);
        AssertClose(new Vector3(0.75f * g, 0.75f * g, 1f), Manager.bagBackground.Transform.LocalScale);
    }

    [Fact]
    public void Opening_and_closing_each_run_the_whole_curve_in_a_quarter_second()
    {
        rig.Found();
        Manager.OpenMenu();
        // Fifteen frames of two frame times each, at 60 frames a second, add 0.5 to the count.
        rig.Game.Step(15);
        AssertClose(new Vector3(0.12f, 0.12f, 1f), Manager.blockButtons[0].Transform.LocalScale);

        Manager.CloseMenu();
        // The count keeps climbing while the bag is open, so closing has to set it back to the end
        // of the curve, or the buttons would stand still at first.
        Assert.Equal(Manager.disappearTime, Manager.disappearCount);
        rig.Game.Step(15);
        AssertClose(Vector3.UnitZ, Manager.blockButtons[0].Transform.LocalScale);
    }

    /// <summary>The bag's space is mirrored so that every button lies right of the line a finger crosses to pull a piece out.</summary>
    [Fact]
    public void The_open_menu_lies_right_of_the_pull_line_inside_the_view()
    {
        for (var k = 0; k < 7; k++)
        {
            rig.Found();
        }

        Manager.OpenMenu();
        rig.Game.Step(15);

        // A button left of this line would already lie where a pull counts as complete.
        var line = Manager.bag!.Position.X - GameManager.PullDistance;
        foreach (var button in Manager.blockButtons)
        {
            var viewport = rig.Play.Camera.WorldToViewportPoint(button.Transform.Position);
            Assert.True(button.Transform.Position.X > line, $"button at {button.Transform.Position.X}, line at {line}");
            Assert.InRange(viewport.X, 0f, 1f);
            Assert.InRange(viewport.Y, 0f, 1f);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
