using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// The title's sign of the gate's wait: "getting ready" over a bar that fills during the wait, then the
/// invitation to click, shown from the first frame at which a click counts.
/// </summary>
public sealed class GateReadySign : Behaviour
{
    public AntiAddictionUI? gate;

    public SceneObject? waiting;

    public UiImage? progress;

    public SceneObject? ready;

    protected override void Update()
    {
        var timer = gate?.timer ?? 0f;
        var clickCounts = timer > AntiAddictionUI.Wait;
        waiting?.SetActive(!clickCounts);
        ready?.SetActive(clickCounts);
        if (progress is not null)
        {
            progress.FillAmount = timer / AntiAddictionUI.Wait;
        }
    }
}
