namespace Roadfold.Engine.Animation;

/// <summary>Implemented by a behaviour on an animator's object to hear its states begin and end.</summary>
public interface IAnimatorStateListener
{
    void OnStateEnter(Animator animator, AnimatorStateInfo state);

    void OnStateExit(Animator animator, AnimatorStateInfo state);
}
