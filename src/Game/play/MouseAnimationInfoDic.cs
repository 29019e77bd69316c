namespace Roadfold.Game.Play;

/// <summary>The cursor's clips by state name.</summary>
public sealed class MouseAnimationInfoDic : VelaSerializedDictionary<string, MouseAnimationInfo>;
