using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// A level that opens on an intro video. While the video runs nothing else of the script happens, so the
/// board is dressed only once it has ended, even when the level loaded long before.
/// </summary>
public abstract class VideoLevelScript : LevelScript
{
    /// <summary>The intro video is running.</summary>
    public bool timeFlag;

    /// <summary>Seconds since the video started.</summary>
    public float timer;

    /// <summary>Length of the video in seconds.</summary>
    public float time;

    public SceneObject? video;

    /// <summary>The level's title, shown when the video ends (levels without one leave it empty).</summary>
    public SceneObject? title;

    /// <summary>A cover hidden when the video ends.</summary>
    public SceneObject? tmpCut;

    /// <summary>Ends the video on the next frame; the scene binds it to a skip control.</summary>
    public void SkipAnim() => timer = time;

    protected void StartVideo()
    {
        timer = 0f;
        timeFlag = true;
    }

    /// <summary>
    /// The video's frame: the clock advances and the video ends on the first frame on which it is past
    /// <see cref="time"/> (strictly). True while it still runs, when the rest of the frame step waits.
    /// </summary>
    protected bool VideoRuns()
    {
        if (!timeFlag)
        {
            return false;
        }

        timer += Time.DeltaTime;
        if (timer > time)
        {
            EndVideo();
            return false;
        }

        return true;
    }

    protected void EndVideo()
    {
        timeFlag = false;
        video?.SetActive(false);
        title?.SetActive(true);
        tmpCut?.SetActive(false);
    }
}
