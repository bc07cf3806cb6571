/*
 * Drives the DragSymbol character controller on a bare stage and reads the outcome from the
 * animators' current states. The constructor adds the controller and injects its scene object with
 * the stage's content, which has to happen before a test calls SetCharacter. Each test then
 * advances stage time by hand before looking at the character.
 */
using System.Numerics;
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Injection;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class CharacterTests : IDisposable
{
    private readonly SkinStage _stage = new();
    private readonly CharacterAnimationController _controller;

    public CharacterTests()
    {
        var container = new Container();
        container.BindInstance(_stage.Content);
        _controller = DragSymbolCharacters.Add(_stage.Host, new Vector3(-5f, -2f, 0f), 200f);
        container.InjectSceneObject(_controller.SceneObject);
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0, "orange")]
    [InlineData(1, "blue")]
    [InlineData(2, "orange")]
    [InlineData(5, "blue")]
    public void The_run_index_picks_the_character_in_turn_and_it_takes_the_placeholders_place(int runIndex, string colour)
    {
        // Taken before SetCharacter, so the old object can still be asked afterwards whether it
        // was destroyed.
        var placeholder = _controller.SetupCharacter!;

        _controller.SetCharacter(runIndex);
        _stage.Seconds(0.1f);

        var character = _controller.Character!;
        Assert.StartsWith($"Character_{colour}", character.Name, StringComparison.Ordinal);
        Assert.True(character.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(-5f, -2f, 0f), character.Transform.Position);
        Assert.True(placeholder.IsDestroyed);
        Assert.Equal(CharacterAnimations.Idle, State(character.Animator!, CharacterAnimations.Idle, CharacterAnimations.Yes, CharacterAnimations.No));
    }

    [Fact]
    public void A_right_drop_nods_a_wrong_one_shakes_then_it_breathes_again_and_the_finale_keeps_its_eyes_open()
    {
        _controller.SetCharacter(0);
        _stage.Seconds(0.1f);
        var character = _controller.Character!;
        string[] body = [CharacterAnimations.Idle, CharacterAnimations.Yes, CharacterAnimations.No];

        // The samples are timed round the reaction: 0.3 s in, the nod is still playing, and a
        // further second later the body is back to idle. The wrong reaction therefore starts from
        // idle too.
        _controller.RightReaction();
        _stage.Seconds(0.3f);
        var afterRight = State(character.Animator!, body);
        _stage.Seconds(1f);
        var later = State(character.Animator!, body);
        _controller.WrongReaction();
        _stage.Seconds(0.3f);
        var afterWrong = State(character.Animator!, body);
        _controller.Disable();
        _stage.Seconds(0.3f);

        Assert.Equal([CharacterAnimations.Yes, CharacterAnimations.Idle, CharacterAnimations.No], [afterRight, later, afterWrong]);
        Assert.Equal(CharacterAnimations.EyeClipKeepOpen, State(character.EyesAnimator!, CharacterAnimations.Blink, CharacterAnimations.EyeClipKeepOpen));
    }

    /// <summary>
    /// Tests the given names in order against the state on layer 0. When none matches it returns
    /// "none", so a failed assertion shows a readable difference instead of an exception.
    /// </summary>
    private static string State(Animator animator, params string[] names) =>
        names.FirstOrDefault(n => animator.GetCurrentAnimatorStateInfo(0).IsName(n)) ?? "none";
}
