using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The art review sheet of the board: every block type, a tint row of one block on each layer, and a small
/// connected board with a door, a stair, a socket opened by its piece, a locked block and a ladder. Keys 1 to 7
/// re-sort the board for a figure on that layer.
/// </summary>
public static class BoardReviewScene
{
    public const string Name = "BoardReview";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex(0xF3E6D8);

        var board = BoardScene.Create(scene);
        scene.CreateObject("Board Review").AddComponent<BoardReview>().board = board;
        CampaignLevelScene.Sky(scene, camera, 0);
        UiLayer.CreateCamera(scene);
        // The sheet's rows start in the top left corner.
        WaysBack.ToMenu(scene, WaysBack.BottomLeft);
    }
}
