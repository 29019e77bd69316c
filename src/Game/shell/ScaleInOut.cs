using System.Collections;
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// A scale transition. An incoming one grows or shrinks its object and then hides it; an outgoing one does the
/// same, waits <see cref="endWaitTime"/>, and only then lets the scene it has been preloading since the start
/// appear, so the new scene never cuts into the transition.
/// </summary>
public sealed class ScaleInOut : Behaviour
{
    /// <summary>The plain white picture the cutscene screen shows while the next scene takes over.</summary>
    public const string PlainWhite = "cut/white";

    /// <summary>How far a background load gets before it waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    public Curve<float> animationCurve = new(float.Lerp, [(0f, 0f), (1f, 1f)]);

    public float startScale;

    public float endScale;

    /// <summary>Seconds of the scaling.</summary>
    public float time;

    /// <summary>An outgoing transition, which ends in the next scene.</summary>
    public bool isOut;

    /// <summary>The scene to preload; empty for none.</summary>
    public string outScene = string.Empty;

    public float forwardWaitTime;

    public float endWaitTime;

    public SceneObject? endWaiting;

    public SceneObject? forwardWaiting;

    /// <summary>The cutscene screen, turned plain white before the switch.</summary>
    public Material? movie;

    /// <summary>The transition allows the new scene to appear.</summary>
    public bool isLoad;

    /// <summary>Seconds since the scaling began; negative during the forward wait.</summary>
    public float t_time;

    public void LoadSceneAsync(string SceneName) => StartRoutine(Preload(SceneName));

    protected override void Start()
    {
        isLoad = false;
        t_time = -forwardWaitTime;
        if (!string.IsNullOrEmpty(outScene))
        {
            LoadSceneAsync(outScene);
        }
    }

    protected override void Update()
    {
        t_time += Time.DeltaTime;
        forwardWaiting?.SetActive(true);
        var shape = animationCurve.Evaluate(time > 0f ? Math.Clamp(t_time / time, 0f, 1f) : 1f);
        Transform.LocalScale = Vector3.One * float.Lerp(startScale, endScale, shape);
        if (t_time <= time)
        {
            return;
        }

        if (!isOut)
        {
            SceneObject.SetActive(false);
            return;
        }

        endWaiting?.SetActive(true);
        if (t_time > time + endWaitTime)
        {
            movie?.SetTexture(Material.MainTexture, PlainWhite);
            isLoad = true;
        }
    }

    private IEnumerator Preload(string sceneName)
    {
        var load = Game.Scenes.LoadAsync(sceneName);
        if (load is null)
        {
            yield break;
        }

        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= ReadyProgress && isLoad)
            {
                load.AllowSceneActivation = true;
            }

            yield return null;
        }
    }
}
