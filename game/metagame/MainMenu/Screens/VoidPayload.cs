using Galvor.Navigation;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The payload of menu screens that are opened without data.</summary>
public sealed class VoidPayload : Payload
{
}
