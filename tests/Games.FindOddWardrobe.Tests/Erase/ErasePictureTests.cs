/*
 * Drives an erase picture with drags and frames, and checks when it completes, puffs, sounds,
 * fades out and bounces. EraseStage builds the scene and counts the signals; a drag test calls
 * Init, then Enable where erasing is wanted, then BeginDrag, and moves time on with Host.Step. The
 * share a drag reports leaves out the vertex under it, which fades only in the frames that follow,
 * so the numbers here run one vertex behind the finger.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;
using Galvor.Core.Asyncs;

namespace Tumbli.Games.Tests.Erase;

public sealed class ErasePictureTests
{
    [Fact]
    public void Four_fifths_erased_completes_once_before_the_fade_and_the_fade_finishes_a_second_later()
    {
        using var stage = new EraseStage(100);
        stage.Picture.Init(stage.Particle);
        stage.Picture.Enable();
        stage.BeginDrag();

        // After step i the share reported is i / 100 of the row.
        for (var i = 0; i <= 79; i++)
        {
            stage.DragOver(i);
        }

        // The last step reported 79 / 100 = 0.79, just under the four fifths that complete the
        // picture.
        Assert.False(stage.Picture.CompletionSource.promise.GetAwaiter().IsCompleted);
        // This drag reports 80 / 100 = 0.8. It goes straight to OnDrag because DragOver would also
        // run a second of time, and the fade would move on before the checks that it is still
        // unfinished.
        stage.Picture.OnDrag(stage.At(EraseStage.X(80)));

        Assert.True(stage.Picture.CompletionSource.promise.GetAwaiter().IsCompleted);
        Assert.Equal(1, stage.Erased);
        Assert.False(stage.Picture.DragCollider!.Enabled);
        Assert.False(stage.Picture.IsEnabled);
        Assert.False(stage.Picture.FinishSource.promise.GetAwaiter().IsCompleted);

        stage.Host.Step(0.5f);
        Assert.False(stage.Picture.FinishSource.promise.GetAwaiter().IsCompleted);
        // Together with the half second before, 1.1 seconds have now passed, which takes the fade
        // beyond its one second.
        stage.Host.Step(0.6f);
        stage.Host.Step(0.01f);
        Assert.True(stage.Picture.FinishSource.promise.GetAwaiter().IsCompleted);
        Assert.False(stage.Renderer.SceneObject.ActiveSelf);

        // A drag after the finish must not send the erased signal a second time.
        stage.Picture.OnDrag(stage.At(EraseStage.X(90)));
        Assert.Equal(1, stage.Erased);
    }

    /// <summary>
    /// Twelve rises of 0.005 make 0.06, which is room for six puffs at least two steps apart. Five
    /// are accepted too, since a hundredth summed in floats can fall just short and wait for the
    /// next step.
    /// </summary>
    [Fact]
    public void Shares_half_a_hundredth_apart_puff_only_once_the_rise_since_the_last_puff_reaches_a_hundredth()
    {
        using var stage = new EraseStage(200);
        stage.Picture.Init(stage.Particle);
        stage.Picture.Enable();
        stage.BeginDrag();
        var puffs = new List<int>();

        // Step i reports i / 200: a rise of 0.005 a step.
        for (var i = 0; i <= 12; i++)
        {
            stage.DragOver(i);
            if (stage.Particle.IsPlaying)
            {
                puffs.Add(i);
                // Stopped by hand, so that IsPlaying at a later step means a new puff and not the
                // old one still running.
                stage.Particle.Stop();
            }
        }

        Assert.NotEmpty(puffs);
        Assert.DoesNotContain(1, puffs);
        Assert.All(puffs.Zip(puffs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 2, $"puffs at {pair.First} and {pair.Second}"));
        Assert.InRange(puffs.Count, 5, 6);
    }

    [Fact]
    public void A_resting_finger_fades_the_rub_sound_and_moving_again_waits_for_the_next_hundredth()
    {
        using var stage = new EraseStage(200);
        stage.Picture.Init(stage.Particle);
        stage.Picture.Enable();
        stage.BeginDrag();
        Assert.True(stage.Source.IsPlaying);

        stage.Host.Step(0.15f);
        stage.Host.Step(0.4f);
        Assert.False(stage.Source.IsPlaying);

        // The first step reports nothing new erased, the second half a hundredth: still silent.
        stage.Picture.OnDrag(stage.At(EraseStage.X(0)));
        stage.Host.Step(0.05f);
        Assert.False(stage.Source.IsPlaying);
        // The full second fades out vertex 0, so the next drag reports 1 / 200 = 0.005, only half
        // of the rise that brings the sound back.
        stage.Host.Step(1f);
        stage.Picture.OnDrag(stage.At(EraseStage.X(1)));
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void Drags_before_enable_tell_of_input_but_erase_nothing()
    {
        using var stage = new EraseStage(100);
        stage.Picture.Init(stage.Particle);

        stage.BeginDrag();
        stage.DragOver(0);
        stage.DragOver(1);

        // Three pointer calls were made and two are counted: the begin of the drag adds no input,
        // the two drag steps add one each.
        Assert.Equal(2, stage.Inputs);
        Assert.Equal(0f, stage.Picture.ImageMeshView!.Presenter.GetTransparencyPercentage());
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void A_drag_that_hits_no_collider_erases_nothing_and_leaves_the_puff_where_it_was()
    {
        using var stage = new EraseStage(100);
        stage.Picture.Init(stage.Particle);
        stage.Picture.Enable();
        stage.BeginDrag();
        stage.Particle.Transform.Position = new Vector3(9f, 9f, 0f);

        stage.Picture.OnDrag(stage.At(EraseStage.X(0)));
        // The collider is 2 high around y 0, so a point at y 3 misses it. The puff must stay at
        // X(0) = -2, where the drag before put it.
        var outside = stage.Camera.WorldToScreenPoint(new Vector3(0f, 3f, 0f));
        stage.Picture.OnDrag(new Tumbli.Engine.Events.PointerEventData { Position = new Vector2(outside.X, outside.Y) });

        Assert.Equal(EraseStage.X(0), stage.Particle.Transform.Position.X, 4);
        Assert.Equal(0f, stage.Particle.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_second_bounce_while_one_runs_restarts_from_the_base_scale()
    {
        using var stage = new EraseStage(4);
        var animator = stage.Picture.SceneObject.AddComponent<EraseAnimator>();
        stage.Host.Step(0.01f);

        animator.PlayBounce().Forget();
        stage.Host.Step(0.2f);
        Assert.True(stage.Picture.Transform.LocalScale.X > 1.02f);
        animator.PlayBounce().Forget();

        // No frame has run since the second call, so PlayBounce itself must put the scale back.
        // Otherwise the second bounce would take the raised scale as its start and end above 1.
        Assert.Equal(Vector3.One, stage.Picture.Transform.LocalScale);
        stage.Host.Step(0.25f);
        stage.Host.Step(0.25f);
        Assert.Equal(1f, stage.Picture.Transform.LocalScale.X, 4);
    }
}
