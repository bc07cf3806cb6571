namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A screen that keeps records for the visit.</summary>
public interface ISerializeScreen
{
    ISerializer? Serializer { get; set; }
}
