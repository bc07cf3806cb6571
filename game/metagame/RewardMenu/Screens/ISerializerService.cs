namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>One record store per screen type.</summary>
public interface ISerializerService
{
    ISerializer GetSerializer(Type screenType);
}
