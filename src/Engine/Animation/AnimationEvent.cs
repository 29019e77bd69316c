namespace Roadfold.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into each pass, the clip calls the parameterless method <see cref="MethodName"/> of the behaviours on the animated object.</summary>
public sealed record AnimationEvent(float Time, string MethodName);
