/*
 * Pins how BuildInfo derives its store and version texts and how the game's platforms map to the
 * runtime's. The tests need no world or setup: each makes its own values and reads them back.
 * Setting ConfigurationName can change BuildStore, and Init sets the numbers from which the
 * version texts are built.
 */
using AutoBuilder;
using Galvor.Core.App;

namespace Galvor.Framework.Tests.Config;

/// <summary>The build's version, store and platform.</summary>
public sealed class BuildInfoTests
{
    [Fact]
    public void A_new_build_info_is_a_release_of_version_one_for_no_store()
    {
        var info = new BuildInfo();

        Assert.Equal(("1.0", "1.0.0", BuildType.Release, BuildStore.Unknown), (info.GetVersionName(), info.GetFullVersionName(), info.buildType, info.BuildStore));
    }

    [Theory]
    [InlineData("GP_AAB", BuildStore.GooglePlay)]
    [InlineData("RU_APK", BuildStore.RuStore)]
    [InlineData("APP_GALLERY", BuildStore.AppGallery)]
    [InlineData("APP_STORE", BuildStore.AppStore)]
    public void A_store_configuration_sets_the_store(string configuration, BuildStore store)
    {
        // The initializer goes through the property's setter, and it is this assignment that sets
        // the store.
        var info = new BuildInfo { ConfigurationName = configuration };

        Assert.Equal(store, info.BuildStore);
        Assert.Equal(configuration, info.configurationName);
    }

    [Fact]
    public void Another_configuration_name_is_kept_but_leaves_the_store_as_it_was()
    {
        var info = new BuildInfo { ConfigurationName = "RU_APK" };

        // Default names no store, so the RuStore value from the first assignment has to survive.
        info.ConfigurationName = Configurations.Default;

        Assert.Equal(BuildStore.RuStore, info.BuildStore);
        Assert.Equal("Default", info.ConfigurationName);
    }

    [Fact]
    public void The_pipeline_sets_the_version_and_the_bucket_selector_picks_its_form()
    {
        var info = new BuildInfo();

        // Major 1, minor 4 and build 127 give "1.4.127"; selector 0 leaves the build number out,
        // while selector 3 keeps it.
        info.Init(new AppVersion { major = 1, minor = 4 }, 127);

        Assert.Equal("1.4.127", info.GetFullVersionName());
        Assert.Equal("1.4", info.GetBucketVersionName(0));
        Assert.Equal("1.4.127", info.GetBucketVersionName(3));
        Assert.Equal("2.1", new AppVersion { major = 2, minor = 1 }.GetVersionName());
    }

    [Theory]
    [InlineData(GalvorPlatform.Android, RuntimePlatform.Android)]
    [InlineData(GalvorPlatform.iOS, RuntimePlatform.IPhonePlayer)]
    [InlineData(GalvorPlatform.WebGL, RuntimePlatform.WebGLPlayer)]
    public void Platforms_convert_both_ways(GalvorPlatform platform, RuntimePlatform runtime)
    {
        Assert.Equal(runtime, platform.ToRuntimePlatform());
        Assert.Equal(platform, runtime.ToGalvorPlatform());
    }

    [Fact]
    public void The_editor_and_the_desktop_are_no_platform_and_no_platform_is_the_editor()
    {
        // Several runtimes fall together into None, and None converts back to WindowsEditor alone,
        // so LinuxPlayer does not survive the way there and back.
        Assert.Equal(GalvorPlatform.None, RuntimePlatform.WindowsEditor.ToGalvorPlatform());
        Assert.Equal(GalvorPlatform.None, RuntimePlatform.LinuxPlayer.ToGalvorPlatform());
        Assert.Equal(RuntimePlatform.WindowsEditor, GalvorPlatform.None.ToRuntimePlatform());
        Assert.Equal(GalvorPlatform.None, GalvorPlatformExtension.GetCurrentPlatform());
        // The test process itself counts as None, for which the web address is chosen.
        Assert.Equal("web", new AppUrlsConfig("ios", "android", "web").url);
        Assert.Equal("android", new AppUrlsConfig("ios", "android", "web").UrlFor(GalvorPlatform.Android));
    }
}
