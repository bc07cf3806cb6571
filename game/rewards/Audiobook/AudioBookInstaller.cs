using Tumbli.Engine.Injection;

namespace EduTumbli.AudioBook;

/// <summary>The audio book's own binding: the books and their chapters, read for the run.</summary>
public sealed class AudioBookInstaller(AudiobookConfig config) : Installer
{
    public override void InstallBindings() => Container.BindInstance(config);
}
