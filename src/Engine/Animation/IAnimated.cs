namespace Roadfold.Engine.Animation;

/// <summary>A player the runtime advances once per frame in its animation step.</summary>
internal interface IAnimated
{
    void Animate();
}
