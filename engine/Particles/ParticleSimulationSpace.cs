namespace Tumbli.Engine.Particles;

/// <summary>Where live particles are kept: moving with the system's object, or left in the world where they were born.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
