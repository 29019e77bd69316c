namespace Roadfold.Game.Play;

/// <summary>The figure's clips by name.</summary>
public sealed class PlayerAnimationInfoDic : VelaSerializedDictionary<string, PlayerAnimationInfo>;
