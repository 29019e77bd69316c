namespace Roadfold.Engine.Animation;

/// <summary>Holds while the animator's bool parameter <see cref="Parameter"/> equals <see cref="Value"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value);
