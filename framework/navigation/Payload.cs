namespace Galvor.Navigation;

/// <summary>The empty base of every screen payload.</summary>
public class Payload
{
}
