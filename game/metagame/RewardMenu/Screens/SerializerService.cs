using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The screens' record stores, made on first use and kept only while the scene lives.</summary>
public sealed class SerializerService : ISerializerService
{
    private readonly Dictionary<Type, Serializer> _serializers = [];

    public SerializerService() => Log.Info("create SerializerService instance");

    public ISerializer GetSerializer(Type screenType)
    {
        ArgumentNullException.ThrowIfNull(screenType);
        if (!_serializers.TryGetValue(screenType, out var serializer))
        {
            serializer = new Serializer();
            _serializers.Add(screenType, serializer);
        }

        return serializer;
    }
}
