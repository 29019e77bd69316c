using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7NineCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>Level 7-9's three camera sections with their walking switches, its five collect spots and their disappear rules.</summary>
public sealed partial class Level7Nine
{
    /// <summary>Where boat 1, the figure on it and the boat piece are put when its first leg brings the camera back to section 2.</summary>
    public static readonly Vector3 BoatOneInSectionTwo = new(9.000763f, 7.913803f, 0f);

    public static readonly Vector2 FigureInSectionTwo = new(8.95f, 7.66f);

    /// <summary>The three sections' camera origins.</summary>
    public Vector3 CameraPos1;

    public Vector3 CameraPos2;

    public Vector3 CameraPos3;

    /// <summary>The section shown, 1 to 3 (the scene sets the first).</summary>
    public int SceneNum = 1;

    public FadeInOut? fade;

    private CameraSections? sections;
    private CollectSpot[] spots = [];
    private FoundCopies? copies;

    public void ChangeScene1() => ShowSection(1);

    /// <summary>Also re-places boat 1 and what it carries when its first leg brings the camera over.</summary>
    public void ChangeScene2()
    {
        if (!ShowSection(2) || FigureCell != BoatOneStart)
        {
            return;
        }

        Float(FromScene(boatAnim1, nameof(boatAnim1))).accuratePos = BoatOneInSectionTwo;
        Figure.Transform.Position = new Vector3(FigureInSectionTwo, Figure.Transform.Position.Z);
        Dressing.PictureOf(blocks[BoatButton]).Transform.Position = BoatOneInSectionTwo;
    }

    public void ChangeScene3() => ShowSection(3);

    private bool ShowSection(int section)
    {
        if (sections is null || !sections.Show(section))
        {
            return false;
        }

        SceneNum = section;
        return true;
    }

    private void OpenSections()
    {
        var cover = FromScene(fade, nameof(fade));
        sections = new CameraSections(this, cover, [CameraPos1, CameraPos2, CameraPos3], SceneNum);
        copies = new FoundCopies(
            this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear1), SecondButton), (origin3, nameof(SetDisappear2), BoatButton),
            (origin4, nameof(SetDisappear3), LegButton), (origin5, nameof(SetDisappear4), PassageButton));
        (int Cell, int Button, SceneObject? Origin, string Name, int Side)[] found =
        [
            (FirstSpot, FirstButton, origin, nameof(origin), 0), (SecondSpot, SecondButton, origin2, nameof(origin2), 1),
            (ThirdSpot, BoatButton, origin3, nameof(origin3), 1), (FourthSpot, LegButton, origin4, nameof(origin4), 1),
            (FifthSpot, PassageButton, origin5, nameof(origin5), 1),
        ];
        spots = [.. found.Select(spot => new CollectSpot(spot.Cell, spot.Button, FromScene(spot.Origin, spot.Name), spot.Side, centred: true))];
    }

    /// <summary>The walking switches between the sections, and the end of the walk-in (in any section).</summary>
    private void SectionStep()
    {
        sections!.WalkingSwitch(ToSecond, Landing, leaving: 1, arriving: 2, nameof(ChangeScene2));
        sections.WalkingSwitch(ToFirst, BackLanding, leaving: 2, arriving: 1, nameof(ChangeScene1));
        sections.WalkingSwitch(ToThird, ThirdLanding, leaving: 2, arriving: 3, nameof(ChangeScene3));
        Walks.ReleaseAt(WalkIn);
    }

    private void SpotStep()
    {
        isActive |= spots[0].Step();
        isActive1 |= spots[1].Step();
        isActive2 |= spots[2].Step();
        isActive3 |= spots[3].Step();
        isActive4 |= spots[4].Step();
    }

    private static boatFloat Float(SceneObject boat) => boat.GetComponent<boatFloat>() ?? throw new LevelDataException($"'{boat.Name}' has no boatFloat");
}
