using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;

namespace Tumbli.Characters;

/// <summary>
/// A mini-game's animated character: a body, eyes and mouth animator, each of which a cut-scene can
/// take over and give back; it nods yes or shakes no, goes idle, keeps its eyes open or smiles,
/// shows or hides its legs and hands, and can stop its physics for a finale.
/// </summary>
public sealed class Character : Behaviour
{
    private readonly List<CharacterAnimatorCutSceneSwitcher> _cutSceneSwitchers = [];
    private Animator? _animator;
    private Animator? _eyesAnimator;
    private Animator? _mouthAnimator;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public Animator? EyesAnimator { get => _eyesAnimator; set => _eyesAnimator = value; }

    public Animator? MouthAnimator { get => _mouthAnimator; set => _mouthAnimator = value; }

    public CharacterState State { get; set; }

    public string YesTrigger { get; set; } = CharacterAnimations.Yes;

    public string NoTrigger { get; set; } = CharacterAnimations.No;

    public string IdleState { get; set; } = CharacterAnimations.Idle;

    public string EyeClipKeepOpen { get; set; } = CharacterAnimations.EyeClipKeepOpen;

    public string MouthSmile { get; set; } = CharacterAnimations.Smile;

    public SceneObject? CharacterLegs { get; set; }

    public SceneObject? CharacterHands { get; set; }

    public IReadOnlyList<CharacterAnimatorCutSceneSwitcher> CutSceneSwitchers => _cutSceneSwitchers;

    /// <summary>Hands the animators in the mask to a cut-scene until the returned hold is disposed.</summary>
    public CharacterCutSceneSwitcher StartCutScene(CharacterAnimatorLayers mask) => new(_cutSceneSwitchers, mask);

    public void SetAnimatorMode(CharacterAnimatorMode mode, CharacterAnimatorLayers mask) => CharacterCutSceneSwitcher.Set(_cutSceneSwitchers, mode, mask);

    public void DisablePhysics()
    {
        var bodies = new List<Rigidbody2D>();
        SceneObject.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
        {
            body.Simulated = false;
        }
    }

    public void DisableEyes() => _eyesAnimator?.Play(EyeClipKeepOpen);

    public void DisableMouth() => _mouthAnimator?.Play(MouthSmile);

    public void PlayIdle() => _animator?.Play(IdleState);

    public void PlayYes() => _animator?.SetTrigger(YesTrigger);

    public void PlayNo() => _animator?.SetTrigger(NoTrigger);

    public void SetLegsActive(bool value) => CharacterLegs?.SetActive(value);

    public void SetHandsActive(bool value) => CharacterHands?.SetActive(value);

    protected override void OnCreated()
    {
        _cutSceneSwitchers.Clear();
        _cutSceneSwitchers.Add(new CharacterAnimatorCutSceneSwitcher(_animator, CharacterAnimatorLayers.Body));
        _cutSceneSwitchers.Add(new CharacterAnimatorCutSceneSwitcher(_eyesAnimator, CharacterAnimatorLayers.Eyes));
        _cutSceneSwitchers.Add(new CharacterAnimatorCutSceneSwitcher(_mouthAnimator, CharacterAnimatorLayers.Mouth));
    }
}
