namespace EduTumbli.PlayerData;

/// <summary>The stored main-menu entries; only loaded by the app, never saved by it.</summary>
public sealed class MainMenuModel : PlayerRecordModel<MainMenuData>
{
    protected override void OnLoaded() => userData.RebuildMap();

    protected override void BeforeSave() => userData.WriteArray();
}
