/*
 * Carries no values, so an implementer reads the current settings itself.
 */
namespace EduTumbli.PlayerData;

public interface ISettingsChangedListener
{
    void OnSettingsChanged();
}
