namespace Roadfold.Game.Play;

/// <summary>The figure's clip set: the four idle clips, the four walk clips and the four climb clips by name.</summary>
public sealed class PlayerAnimationSet
{
    public PlayerAnimationInfoDic animations = [];
}
