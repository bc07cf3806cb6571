namespace EduTumbli.EduGames.Eggs.Core.Animations;

/// <summary>The motion of one egg: what stops it, and the spring back to where it stood.</summary>
public interface IEggAnimatorController
{
    void KillAll(bool cancelPromises);

    void KillMainTween(bool cancelPromises);

    void ReturnToDefaultPosition();
}
