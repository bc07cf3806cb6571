namespace Galvor.Core.Config;

public interface ICoreConfigService
{
    CoreConfigStatus Status { get; }

    /// <summary>The configuration the last load chose; the embedded one before a load ends and after one that failed.</summary>
    CoreConfigData Config { get; }

    CoreConfigPrivateData PrivateConfig { get; }
}
