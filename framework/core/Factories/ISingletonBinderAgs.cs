namespace Galvor.Core.Patterns;

/// <summary>A single instance made by a <see cref="SingletonBinder{T, TArgs}"/>, which hands it its arguments once.</summary>
public interface ISingletonBinderAgs<in TArgs>
{
    void SetArgs(TArgs args);
}
