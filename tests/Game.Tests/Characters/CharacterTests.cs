/*
 * Drives the character built by CharacterStage and checks its animation states, cut-scenes, hands,
 * timelines and finale, and a swinging searchlight. Animation tests call a method, step some
 * seconds and compare the name of the current state, with pauses chosen to land inside a state or
 * after it has ended. Cut-scene tests look at RuntimeAnimatorController, which is null while the
 * animator is handed over. xUnit creates the class anew for each test, so no state carries over
 * from one stage to the next.
 */
using System.Numerics;
using EduTumbli.Characters;
using Tumbli.Characters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Director;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Characters;

/// <summary>A character's states, its hand-over to cut-scenes, its hands and its finale.</summary>
public sealed class CharacterTests : IDisposable
{
    private readonly CharacterStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private Character Character => _stage.Character;

    [Fact]
    public void A_nod_and_a_head_shake_play_and_go_back_to_idle()
    {
        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);
        Character.PlayYes();
        _stage.Seconds(0.3f);
        Assert.Equal(CharacterAnimations.Yes, _stage.BodyState);
        // 1.1 s after the call the nod has ended and idle has returned without being asked for.
        _stage.Seconds(0.8f);
        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);

        Character.PlayNo();
        _stage.Seconds(0.2f);
        Assert.Equal(CharacterAnimations.No, _stage.BodyState);
        // A turned body shows that the clip really drives the transform, which the state name
        // alone would not prove.
        Assert.NotEqual(0f, _stage.Body.LocalEulerAngles.Z);
        _stage.Seconds(0.8f);
        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);
    }

    [Fact]
    public void A_runner_runs_at_its_speed_jumps_back_into_running_falls_and_starts_over()
    {
        var runner = _stage.Character.SceneObject.AddComponent<SimpleCharacterAnimationController>();
        _stage.Step();
        // The runner was given no animator; it found the one on its own object.
        Assert.Same(Character.Animator, runner.Animator);

        runner.Run();
        runner.SetSpeed(2f);
        _stage.Seconds(0.3f);
        Assert.Equal(CharacterAnimations.Run, _stage.BodyState);
        Assert.Equal(2f, Character.Animator!.GetCurrentAnimatorStateInfo(0).Speed);

        runner.Jump();
        _stage.Seconds(0.5f);
        Assert.Equal(CharacterAnimations.Jump, _stage.BodyState);
        Assert.True(_stage.Body.LocalPosition.Y > 0.5f, $"the jump is only {_stage.Body.LocalPosition.Y} high");
        // Nothing calls Run again: 1.1 s after the jump began, the character is back in the
        // running state by itself.
        _stage.Seconds(0.6f);
        Assert.Equal(CharacterAnimations.Run, _stage.BodyState);

        runner.Fall();
        // Unlike the jump, the fall does not lead back to running; after a full second it still
        // holds, and Reset brings idle back.
        _stage.Seconds(1f);
        Assert.Equal(CharacterAnimations.Fall, _stage.BodyState);
        runner.Reset();
        _stage.Seconds(0.3f);
        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);
        runner.Finish();
        _stage.Seconds(0.3f);
        Assert.Equal(CharacterAnimations.Finish, _stage.BodyState);
        runner.Stop();
        _stage.Seconds(0.3f);
        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);
        Assert.Empty(_stage.Problems);
    }

    [Fact]
    public void Open_eyes_a_smile_idle_and_hidden_legs_and_hands_are_set_at_once()
    {
        Character.PlayYes();
        _stage.Seconds(0.2f);
        // Cuts the nod short. Left alone it would still be playing on the next frame, so one step
        // is enough to show that idle was set directly.
        Character.PlayIdle();
        Character.DisableEyes();
        Character.DisableMouth();
        Character.SetLegsActive(false);
        Character.SetHandsActive(false);
        _stage.Step();

        Assert.Equal(CharacterAnimations.Idle, _stage.BodyState);
        Assert.Equal(CharacterAnimations.EyeClipKeepOpen, CharacterStage.StateOf(Character.EyesAnimator!));
        Assert.Equal(CharacterAnimations.Smile, CharacterStage.StateOf(Character.MouthAnimator!));
        Assert.False(_stage.Legs.ActiveSelf);
        Assert.False(_stage.HandsObject.ActiveSelf);
    }

    [Fact]
    public void A_cut_scene_takes_only_the_animators_it_names_and_gives_them_back()
    {
        // Kept so that the checks below can show that the very same controllers come back, not
        // merely some controller.
        var body = Character.Animator!.RuntimeAnimatorController;
        var eyes = Character.EyesAnimator!.RuntimeAnimatorController;
        var mouth = Character.MouthAnimator!.RuntimeAnimatorController;

        // Starting a cut-scene empties the animators of the named layers, and disposing the
        // returned scope puts their controllers back. The mouth is not named and keeps its own
        // throughout.
        using (Character.StartCutScene(CharacterAnimatorLayers.Body | CharacterAnimatorLayers.Eyes))
        {
            Assert.Null(Character.Animator.RuntimeAnimatorController);
            Assert.Null(Character.EyesAnimator.RuntimeAnimatorController);
            Assert.Same(mouth, Character.MouthAnimator.RuntimeAnimatorController);
        }

        Assert.Same(body, Character.Animator.RuntimeAnimatorController);
        Assert.Same(eyes, Character.EyesAnimator.RuntimeAnimatorController);

        Character.SetAnimatorMode(CharacterAnimatorMode.CutScene, CharacterAnimatorLayers.Mouth);
        Assert.Null(Character.MouthAnimator.RuntimeAnimatorController);
        // None is not a way back: the mouth stays without a controller after it.
        Character.SetAnimatorMode(CharacterAnimatorMode.None, CharacterAnimatorLayers.Mouth);
        Assert.Null(Character.MouthAnimator.RuntimeAnimatorController);
    }

    [Fact]
    public void A_character_without_a_mouth_animator_ignores_mode_changes_of_the_mouth()
    {
        using var stage = new CharacterStage(mouth: false);

        // With no mouth animator these calls must pass quietly instead of throwing, and a
        // cut-scene for the mouth must leave the body's controller in place.
        stage.Character.SetAnimatorMode(CharacterAnimatorMode.Runtime, CharacterAnimatorLayers.Mouth);
        stage.Character.DisableMouth();
        using (stage.Character.StartCutScene(CharacterAnimatorLayers.Mouth))
        {
            Assert.NotNull(stage.Character.Animator!.RuntimeAnimatorController);
        }
    }

    [Fact]
    public void Taking_from_another_character_moves_only_what_its_hands_hold_keeping_its_place_in_the_hand()
    {
        var other = _stage.Create("Dog").AddComponent<CharacterHandsManager>();
        other.LeftHandObject = _stage.Create("Left", other.Transform).Transform;
        other.RightHandObject = _stage.Create("Right", other.Transform).Transform;
        // The two right hands are in different places, so an apple that kept its world position
        // would end up with another local position than the one checked below.
        other.RightHandObject.Position = new Vector3(5f, 0f, 0f);
        var apple = _stage.Create("Apple", other.RightHandObject).Transform;
        apple.LocalPosition = new Vector3(0.2f, 0.1f, 0f);
        apple.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        _stage.Hands.TakeFromOtherCharacter(other);

        // The other character's left hand was empty, so this one stays empty too; nothing is made
        // up for it.
        Assert.False(_stage.Hands.TryGetLeftHandHoldingObject(out _));
        Assert.True(_stage.Hands.TryGetRightHandHoldingObject(out var held));
        Assert.Same(apple, held);
        Assert.Equal(new Vector3(0.2f, 0.1f, 0f), apple.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), apple.LocalScale);
        Assert.False(other.TryGetRightHandHoldingObject(out _));
    }

    [Fact]
    public void A_timeline_gets_the_holder_and_the_character_on_their_named_streams_and_nothing_else()
    {
        var director = _stage.Create("Finale").AddComponent<PlayableDirector>();
        var timeline = new TimelineAsset();
        // Tracks are matched by name: "CharacterBase" gets the holder's animator and "Character"
        // the character's own. "Flag" matches neither and stays unbound.
        var baseTrack = timeline.CreateTrack<AnimationTrack>("CharacterBase");
        var characterTrack = timeline.CreateTrack<AnimationTrack>("Character");
        var otherTrack = timeline.CreateTrack<AnimationTrack>("Flag");
        director.PlayableAsset = timeline;
        var setter = director.SceneObject.AddComponent<TimelineCharacterSetter>();
        setter.Director = director;

        setter.Init(_stage.Container);

        Assert.Same(_stage.Container.GetComponent<Animator>(), director.GetGenericBinding(baseTrack));
        Assert.Same(Character.Animator, director.GetGenericBinding(characterTrack));
        Assert.Null(director.GetGenericBinding(otherTrack));
    }

    [Fact]
    public void The_finale_waits_for_the_flag_then_stops_physics_and_completes_after_its_pause_and_a_second_one_skips_the_flag()
    {
        var body = Character.SceneObject.AddComponent<Rigidbody2D>();
        var end = _stage.Create("End").AddComponent<EndgameObjectController>();
        // The flag runs for 1 s and the finale for 4 s, but completion comes about 3 s after the
        // finale starts, without waiting for its timeline to end.
        end.FlagDirector = Director("Flag", 1d);
        end.EndgameDirector = Director("Finale", 4d);
        var raise = _stage.Create("Raise", end.Transform).AddComponent<SortingGroupChangerCharacterSetter>();
        raise.NewOrder = 40;
        var group = _stage.Container.SceneObject.AddComponent<SortingGroup>();
        var completed = 0;
        end.Complete += () => completed++;

        end.Init(_stage.Container);
        Assert.Equal(0, group.SortingOrder);
        // Init leaves the sorting order alone; the change is made when the object becomes active,
        // so it has to be switched off and on again.
        raise.SceneObject.SetActive(false);
        raise.SceneObject.SetActive(true);
        Assert.Equal(40, group.SortingOrder);

        end.Play();
        // The character is handed over as soon as Play is called, while the flag is still running.
        // Physics goes on until the finale itself starts.
        Assert.Null(Character.Animator!.RuntimeAnimatorController);
        _stage.Seconds(0.5f);
        Assert.True(body.Simulated);
        Assert.Equal(DirectorState.Stopped, end.EndgameDirector.State);
        _stage.Seconds(0.7f);
        Assert.False(body.Simulated);
        Assert.Equal(DirectorState.Playing, end.EndgameDirector.State);
        // This reaches 3.9 s after Play, just short of the 1 s flag plus the 3 s pause; the next
        // 0.4 s pass that mark.
        _stage.Seconds(2.7f);
        Assert.Equal(0, completed);
        _stage.Seconds(0.4f);
        Assert.Equal(1, completed);

        end.Play();
        // 3.1 s are enough only because the flag is skipped this time; with it, completion would
        // need about 4 s.
        _stage.Seconds(3.1f);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_searchlight_at_ten_degrees_swings_between_ten_and_thirty()
    {
        var light = _stage.Create("Light");
        // The starting angle is the lower end of the swing, and the upper end lies 20 degrees
        // above it.
        light.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        light.AddComponent<SubmarineLightsController>();
        var angles = new List<float>();
        // 100 frames are 5 s, long enough to reach both ends. The ranges leave some room because
        // the angle is only sampled once a frame.
        for (var i = 0; i < 100; i++)
        {
            _stage.Step();
            angles.Add(light.Transform.EulerAngles.Z);
        }

        Assert.InRange(angles.Min(), 9.9f, 10.5f);
        Assert.InRange(angles.Max(), 29.5f, 30.1f);
    }

    private PlayableDirector Director(string name, double seconds)
    {
        var director = _stage.Create(name).AddComponent<PlayableDirector>();
        // A fixed length with no tracks is enough, since only the time the timeline takes matters
        // here.
        director.PlayableAsset = new TimelineAsset(name) { FixedDuration = seconds };
        return director;
    }
}
