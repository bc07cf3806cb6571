/*
 * Drives the guide, its puffs, the touchable props and the fly-in path on a bare EngineHost,
 * without a game session. Guide, Prop and Spline put up the few objects a test needs, already
 * wired together, and the test then calls them directly. Time passes only through Step and
 * StepSeconds, in frames of a sixtieth of a second, so anything checked without a step in between
 * must have happened within the call itself. xUnit makes a new instance for each test, so each has
 * its own host.
 */
using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.CopyBook;

public sealed class GuideTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ten_seconds_without_tracing_call_for_attention_and_any_tracing_ends_it_at_once()
    {
        var (bug, puffs) = Guide();
        var thumb = _host.CreateObject("Thumb").Transform;
        thumb.Position = new Vector3(2f, 1f, 0f);
        bug.SetThumb(thumb);

        // 9.9 seconds stay just below the ten, and the 0.3 added further down bring the total to
        // about 10.2.
        StepSeconds(9.9f);
        Assert.False(bug.Animator!.GetBool("Attention"));
        Assert.Equal(thumb.Position, bug.Transform.Position);
        StepSeconds(0.3f);
        Assert.True(bug.Animator.GetBool("Attention"));

        // No frame is stepped between the reset and the check, so the flag has to fall inside this
        // call and not at the next update.
        bug.ResetIdleTimer();
        Assert.False(bug.Animator.GetBool("Attention"));
        Assert.DoesNotContain(puffs.Pool, p => p.IsPlaying);
    }

    /// <summary>
    /// The limit is the root of 0.1, about 0.316, around the shown size of 0.7. A difference of
    /// 0.31 squares to 0.0961 and counts as already shown, so the scale stays at 1.01 and no puff
    /// plays; 0.32 squares to 0.1024 and starts the show, which settles at 0.7 with one puff.
    /// </summary>
    [Theory]
    [InlineData(0.7f + 0.31f, false)]
    [InlineData(0.7f + 0.32f, true)]
    [InlineData(0f, true)]
    public void A_guide_within_the_root_of_a_tenth_of_its_shown_size_is_not_shown_again(float scale, bool shows)
    {
        var (bug, puffs) = Guide();
        bug.UseHideAnimation = true;
        bug.EmitParticlesOnShowHide = true;
        bug.SetThumb(_host.CreateObject("Thumb").Transform);
        bug.Transform.LocalScale = new Vector3(scale);

        bug.Show();
        StepSeconds(0.5f);

        Assert.Equal(shows ? 0.7f : scale, bug.Transform.LocalScale.X, 3);
        Assert.Equal(shows ? 1 : 0, puffs.Pool.Count(p => p.IsPlaying));
    }

    [Fact]
    public void The_puffs_are_handed_out_in_turn_and_the_fourth_restarts_the_first()
    {
        var (_, puffs) = Guide(poolSize: 3);
        // Four requests to a pool of three give the puffs 0, 1, 2 and 0 again. No frame is
        // stepped, so GetParticles itself must have set the first one playing.
        var given = Enumerable.Range(0, 4).Select(_ => puffs.GetParticles()).ToList();
        Assert.Equal(puffs.Pool.Select(p => p.SceneObject).Append(puffs.Pool[0].SceneObject), given);
        Assert.True(puffs.Pool[0].IsPlaying);
    }

    [Fact]
    public void An_empty_pool_says_it_has_nothing_to_give()
    {
        // Building a factory with an empty pool raises nothing; the exception comes only when a
        // puff is asked for.
        var (_, puffs) = Guide(poolSize: 0);
        var e = Assert.Throws<InvalidOperationException>(puffs.GetParticles);
        Assert.Contains("at least one", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_prop_touched_twice_plays_its_animations_once_and_in_order()
    {
        var played = new List<string>();
        var props = Enumerable.Range(0, 2).Select(i => Prop("Prop" + i)).ToList();
        var trigger = _host.CreateObject("Trigger").AddComponent<InteractableTrigger>();
        trigger.Interactables = props;
        // The handler is called directly, so no physics or collider is needed to stand for a
        // touch.
        trigger.OnTriggerEnter2D(null!);
        // One frame lets the animators act on their trigger before their state is read.
        Step(1);
        // A prop that is not in "Play" adds a dash, so a failed comparison shows which position
        // did not start.
        played.AddRange(props.Select(p => p.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Play") ? p.Name : "-"));
        // A full second lets "Play" run out. If the second touch took effect, the props would be
        // in "Play" again instead of "Idle".
        StepSeconds(1f);
        trigger.OnTriggerEnter2D(null!);
        Step(1);

        Assert.Equal(["Prop0", "Prop1"], played);
        Assert.All(props, p => Assert.True(p.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle")));
    }

    /// <summary>
    /// The facing is read from the sign of the X scale: 1 on a path that runs to the right, -1 on
    /// one that runs to the left.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void The_guide_faces_the_way_its_path_runs(float direction, float scaleX)
    {
        var spline = Spline("FlyIn", new Vector3(0f, 0f, 0f), new Vector3(4f * direction, 0f, 0f));
        var mover = _host.CreateObject("Bug").AddComponent<PathMove>();
        mover.LookAtDirection = true;
        mover.SetPath(new SplinePath(spline));
        mover.SetPosition(0.5f);
        Assert.Equal(scaleX, mover.Transform.LocalScale.X);
    }

    [Fact]
    public void The_fly_in_follows_the_spline_where_its_object_stands_turned_and_scaled()
    {
        // The end point in the world is worked out by hand: (2, 0) scaled by 2 is (4, 0), a
        // quarter turn makes it (0, 4), and the shift by (-3, 1) gives (-3, 5). TotalLength stays
        // 2, the length before scaling.
        var spline = Spline("FlyIn", new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f));
        spline.Transform.Position = new Vector3(-3f, 1f, 0f);
        spline.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        spline.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var (bug, _) = Guide();
        var path = new SplinePath(spline);
        bug.SetPath(path);
        Assert.Equal(2f, path.TotalLength, 3);

        // Flying in, the guide draws over the figure and its puffs; arrived, among the pieces again.
        var done = bug.StartSequence();
        // Read before any frame is stepped, so StartSequence must raise the order at once, or the
        // guide would be drawn at the wrong depth for a frame.
        Assert.Equal(bug.StartSortingOrder, bug.SortingGroup!.SortingOrder);
        StepSeconds(1.1f);

        Assert.True(done.GetAwaiter().IsCompleted);
        Assert.True(Vector3.Distance(new Vector3(-3f, 5f, 0f), bug.Transform.Position) < 1e-3f, $"at {bug.Transform.Position}");
        // Guide() leaves the body switched off, so only the end of the fly-in can have switched it
        // on.
        Assert.True(bug.Rigidbody!.ActiveSelf);
        Assert.Equal(bug.NormalSortingOrder, bug.SortingGroup.SortingOrder);
    }

    [Fact]
    public void At_the_end_the_guide_jumps_onto_its_target_and_stays_there()
    {
        var (bug, _) = Guide();
        var target = _host.CreateObject("Target").AddComponent<BugTarget>();
        target.Transform.Position = new Vector3(3f, -2f, 0f);

        var done = bug.FinishSequence(target.BugPoint);
        StepSeconds(0.6f);

        Assert.True(done.GetAwaiter().IsCompleted);
        // No bug point was set on this target, and the guide ends up as a child of the target's
        // own transform.
        Assert.Equal(target.Transform, bug.Transform.Parent);
        Assert.True(Vector3.Distance(target.Transform.Position, bug.Transform.Position) < 1e-3f);
        Assert.Equal(0, bug.SortingGroup!.SortingOrder);
    }

    /// <summary>
    /// Builds a guide with its puff pool, ready to use. The puffs do not loop or play on
    /// activation, so one that is playing was asked for.
    /// </summary>
    private (Bug Bug, ParticleFactory Puffs) Guide(int poolSize = 2)
    {
        var puffTemplate = _host.CreateObject("Puff");
        puffTemplate.SetActive(false);
        var system = puffTemplate.AddComponent<ParticleSystem>();
        (system.Looping, system.PlayOnActivation, system.Duration) = (false, false, 0.3f);
        var pool = _host.CreateObject("Puffs");
        // The object is off while the factory is added and set up. Switched on earlier, the
        // factory would wake without its template and size; the pool is ready once SetActive(true)
        // returns.
        pool.SetActive(false);
        var puffs = pool.AddComponent<ParticleFactory>();
        (puffs.ParticlePrefab, puffs.PoolSize) = (system, poolSize);
        pool.SetActive(true);

        var obj = _host.CreateObject("Bug");
        // The child carries the path name that CopyBookAnimators supplies, matching the controller
        // taken from the same class below.
        _host.CreateObject(CopyBookAnimators.LookPath, obj.Transform);
        var body = _host.CreateObject("Body", obj.Transform);
        body.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CopyBookAnimators.Guide();
        var bug = obj.AddComponent<Bug>();
        (bug.PathMove, bug.Animator, bug.SortingGroup, bug.Rigidbody) = (obj.AddComponent<PathMove>(), animator, obj.AddComponent<SortingGroup>(), body);
        // There is no container here to inject the puffs, so they are handed over by hand before
        // the guide is used.
        bug.Construct(puffs);
        return (bug, puffs);
    }

    private Interactable Prop(string name)
    {
        var obj = _host.CreateObject(name);
        _host.CreateObject(CopyBookAnimators.LookPath, obj.Transform);
        var animator = obj.AddComponent<Animator>();
        // The same word serves as the animator's trigger and as the state the test looks for, so
        // it must match AnimationTrigger below.
        animator.RuntimeAnimatorController = CopyBookAnimators.Pop("Play");
        var prop = obj.AddComponent<Interactable>();
        (prop.Animator, prop.AnimationTrigger) = (animator, "Play");
        return prop;
    }

    private GalvorSpline Spline(string name, params Vector3[] points)
    {
        var spline = _host.CreateObject(name).AddComponent<GalvorSpline>();
        // Line points keep the spline straight, so lengths and positions can be worked out by
        // hand.
        spline.SetPoints(points.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.Line)));
        return spline;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up so that at least the time asked for goes by; a part of a frame costs a whole one,
    /// for example 0.31 seconds are 18.6 frames and become 19.
    /// </summary>
    private void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));
}
