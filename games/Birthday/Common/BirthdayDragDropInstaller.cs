using Galvor.Controls.Layout;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday;

/// <summary>Binds the scene's camera and layout root, which the draggable items turn screen points into layout points with.</summary>
public sealed class BirthdayDragDropInstaller(Camera camera, LayoutSystem layoutSystem) : Installer
{
    private readonly Camera _camera = camera ?? throw new ArgumentNullException(nameof(camera));
    private readonly LayoutSystem _layoutSystem = layoutSystem ?? throw new ArgumentNullException(nameof(layoutSystem));

    public override void InstallBindings()
    {
        Container.BindInstance(_camera);
        Container.BindInstance(_layoutSystem);
    }
}
