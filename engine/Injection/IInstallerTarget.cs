namespace Tumbli.Engine.Injection;

/// <summary>What the container needs of both installer forms, plain and scene component.</summary>
internal interface IInstallerTarget
{
    /// <summary>Sets the installer's container and runs its bindings.</summary>
    void InstallInto(Container container);
}
