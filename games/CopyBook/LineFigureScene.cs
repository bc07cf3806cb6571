using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Builds a tracing scene: camera and background, the tutorial hands, every figure of the game as an inactive
/// template, the guides and their targets, the puff pool, the installer and the round's scenario. World units of
/// 100 reference pixels; the figures keep inside ±6.5 across so that they show whole at 4:3.
/// </summary>
public static class LineFigureScene
{
    public delegate Installer SceneInstallerFactory(LineFigureFactory figures, BugFactory guides, EventSystem? events, LineFiguresConfig config, ParticleFactory puffs);

    private static readonly LineFigureSceneLayout Layout = new();

    /// <typeparam name="TScenario">The round's scenario: CopyBook's, CopyArt's or the figure check.</typeparam>
    /// <param name="scene">The scene being built.</param>
    /// <param name="figures">The game's figures in figure order.</param>
    /// <param name="style">What makes the scene CopyBook or CopyArt.</param>
    /// <param name="installer">The scene's installer over its figure factory, guide factory, pointer events, figures and puffs.</param>
    public static TScenario Build<TScenario>(Scene scene, IReadOnlyList<LineFigureDefinition> figures, LineFigureSceneStyle style, SceneInstallerFactory installer)
        where TScenario : Component, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(figures);
        ArgumentNullException.ThrowIfNull(style);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, style.Sky);
        ShellViews.Picture(host, "Background", host.CreateObject("Backdrop").Transform, StrokeLook.Pictures + style.Background, 2000f, SortingBands.Backdrop, 1920f);

        var templates = host.CreateObject("Templates");
        templates.SetActive(false);
        var look = new StrokeLook(style.Fill);
        var config = new LineFiguresConfig { LineFigures = [.. figures.Select(f => LineFigureBuilder.Build(host, templates.Transform, f, look, style.Layout))] };
        var figureFactory = host.CreateObject("Figures").AddComponent<LineFigureFactory>();
        var guides = host.CreateObject("Guides").AddComponent<BugFactory>();
        guides.BugPrefabs = [.. style.Guides.Select((g, i) => new BugPrefabs(Guide(host, templates.Transform, i, g.Guide), Target(host, templates.Transform, i, g.Target)))];
        var puffs = Puffs(host, look);

        stage.Install(installer(figureFactory, guides, EventSystem.Current(host), config, puffs));
        return stage.AddScenario<TScenario>();
    }

    private static Bug Guide(EngineHost host, Transform parent, int kind, string picture)
    {
        var obj = host.CreateObject($"Guide{kind}", parent);
        obj.SetActive(false);
        var look = host.CreateObject(CopyBookAnimators.LookPath, obj.Transform);
        ShellViews.Picture(host, "Picture", look.Transform, StrokeLook.Pictures + picture, Layout.GuidePixels, 0);
        var body = host.CreateObject("Body", obj.Transform);
        body.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CopyBookAnimators.Guide();
        var mover = obj.AddComponent<PathMove>();
        mover.LookAtDirection = true;
        var bug = obj.AddComponent<Bug>();
        (bug.PathMove, bug.Animator, bug.SortingGroup, bug.Rigidbody) = (mover, animator, obj.AddComponent<SortingGroup>(), body);
        (bug.UseHideAnimation, bug.EmitParticlesOnShowHide, bug.FinishSortingOrder, bug.ParticleOffset) = (true, true, SortingBands.Pieces + 2, Layout.GuidePuffOffset);

        // The fly-in faces the guide its way at a scale of 1, so shown is 1 as well.
        bug.DefaultScale = 1f;
        return bug;
    }

    private static BugTarget Target(EngineHost host, Transform parent, int kind, string picture)
    {
        var obj = host.CreateObject($"Target{kind}", parent);
        obj.SetActive(false);
        var look = host.CreateObject(CopyBookAnimators.LookPath, obj.Transform);
        ShellViews.Picture(host, "Picture", look.Transform, picture, Layout.TargetPixels, SortingBands.Places);
        var point = host.CreateObject("BugPoint", obj.Transform).Transform;
        point.LocalPosition = Layout.TargetLanding;
        var animator = obj.AddComponent<Animator>();
        animator.RuntimeAnimatorController = CopyBookAnimators.Pop("Finish");
        var target = obj.AddComponent<BugTarget>();
        (target.Animator, target.BugPointTransform, target.AnimationTrigger) = (animator, point, "Finish");
        return target;
    }

    private static ParticleFactory Puffs(EngineHost host, StrokeLook look)
    {
        var template = host.CreateObject("Puff");
        template.SetActive(false);
        var system = template.AddComponent<ParticleSystem>();
        (system.Looping, system.PlayOnActivation, system.Duration) = (false, false, Layout.PuffSeconds);
        (system.StartLifetime, system.StartSpeed, system.StartSize, system.RateOverTime) = (Layout.PuffSeconds, Layout.PuffSpeed, Layout.PuffDropSize, 0f);
        system.StartColor = Layout.PuffColor;
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = Layout.PuffRadius;
        system.Bursts.Add(new ParticleBurst(0f, Layout.PuffDrops));
        var renderer = template.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (look.Dot(Layout.PuffDot), SortingBands.Effects);
        var pool = host.CreateObject("Puffs");
        pool.SetActive(false);
        var factory = pool.AddComponent<ParticleFactory>();
        (factory.ParticlePrefab, factory.PoolSize) = (system, 4);
        pool.SetActive(true);
        return factory;
    }
}
