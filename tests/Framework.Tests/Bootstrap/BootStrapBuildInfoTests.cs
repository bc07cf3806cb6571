/*
 * Checks the wording of the build label and how soon the component fills a text that it is given
 * late. LabelOf is called directly for the wording, while the other test counts world steps until
 * the label is no longer empty.
 */
using Galvor.Bootstrap;
using Galvor.Core.App;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Text;

namespace Galvor.Framework.Tests.Bootstrap;

public sealed class BootStrapBuildInfoTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_label_names_configuration_version_and_store_and_a_label_set_later_is_filled_within_a_cycle()
    {
        var build = new BuildInfo { major = 1, minor = 4, internalBuildIndex = 127, ConfigurationName = "GP_AAB" };
        var info = _world.Create("Build").AddComponent<BootStrapBuildInfo>();
        info.BuildInfo = build;
        // Runs without any label first, so the component has to get through a missing text and
        // still notice one later.
        _world.Steps(60);

        var label = _world.Create("Label").AddComponent<TextRenderer>();
        info.BuildText = label;
        Assert.Equal("", label.Text);
        var frames = 0;
        // The cap of 100 turns a label that is never filled into a failed assertion instead of an
        // endless loop.
        while (label.Text.Length == 0 && frames < 100)
        {
            _world.Step();
            frames++;
        }

        Assert.Equal("GP_AAB 1.4.127 GooglePlay", label.Text);
        // Zero is ruled out because setting the text does not fill it; up to 19 steps are allowed,
        // wherever in its cycle the component stood.
        Assert.InRange(frames, 1, 19);
    }

    /// <summary>
    /// The build type counts only without a store: RU_APK is named RuStore although it is a Debug
    /// build, while Desktop takes the name of its type.
    /// </summary>
    [Theory]
    [InlineData("GP_AAB", BuildType.Release, "GP_AAB 1.4.127 GooglePlay")]
    [InlineData("RU_APK", BuildType.Debug, "RU_APK 1.4.127 RuStore")]
    [InlineData("Desktop", BuildType.Release, "Desktop 1.4.127 Release")]
    [InlineData("Desktop", BuildType.Debug, "Desktop 1.4.127 Debug")]
    public void A_build_of_no_store_is_named_by_its_build_type_instead_of_an_unknown_store(string configuration, BuildType type, string label)
    {
        var build = new BuildInfo { major = 1, minor = 4, internalBuildIndex = 127, ConfigurationName = configuration, buildType = type };

        Assert.Equal(label, BootStrapBuildInfo.LabelOf(build));
    }
}
