namespace Roadfold.Engine.Runtime;

/// <summary>
/// Marks a behaviour as a service of its runtime: it is registered in <see cref="GameRuntime.Services"/> just
/// before its Awake and removed when it is destroyed, so that <c>Services.Get</c> hands out the first live one.
/// </summary>
public interface ISceneService;
