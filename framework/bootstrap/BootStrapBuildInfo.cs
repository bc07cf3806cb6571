using System.Globalization;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap;

/// <summary>A label that shows which build runs ("GP_AAB 1.4.127 GooglePlay", "Desktop 1.0.0 Release"), written again every <see cref="RefreshDelay"/> seconds.</summary>
public sealed class BootStrapBuildInfo : Behaviour
{
    private TextRenderer? _buildText;
    private float _refreshDelay = 0.3f;
    private BuildInfo? _buildInfo;

    public TextRenderer? BuildText
    {
        get => _buildText;
        set => _buildText = value;
    }

    public float RefreshDelay
    {
        get => _refreshDelay;
        set => _refreshDelay = value;
    }

    public BuildInfo? BuildInfo
    {
        get => _buildInfo;
        set => _buildInfo = value;
    }

    [Inject]
    public void Construct([Inject(Optional = true)] BuildInfo? buildInfo) => _buildInfo ??= buildInfo;

    /// <summary>Does nothing without a label or a build.</summary>
    public void RefreshText()
    {
        if (_buildText is null || _buildInfo is null)
        {
            return;
        }

        _buildText.Text = LabelOf(_buildInfo);
    }

    /// <summary>
    /// What the label reads for <paramref name="build"/>: its configuration, full version and store;
    /// a build of no store ("Unknown" would name nothing real) gives its build type instead.
    /// </summary>
    public static string LabelOf(BuildInfo build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var kind = build.BuildStore == BuildStore.Unknown ? build.buildType.ToString() : build.BuildStore.ToString();
        return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", build.configurationName, build.GetFullVersionName(), kind);
    }

    protected override void OnCreated() => SceneObject.Promise(RefreshCycle, PromiseMode.Single);

    private async Promise RefreshCycle()
    {
        while (!IsDestroying)
        {
            RefreshText();
            await Timeline.Delay(_refreshDelay);
        }
    }
}
