namespace Tumbli.Engine.Injection;

/// <summary>Makes a new <typeparamref name="TValue"/> on every call.</summary>
public interface IFactory<out TValue>
{
    TValue Create();
}

/// <summary>Makes a new <typeparamref name="TValue"/> from one parameter.</summary>
public interface IFactory<in TParam1, out TValue>
{
    TValue Create(TParam1 param1);
}

/// <summary>Makes a new <typeparamref name="TValue"/> from two parameters.</summary>
public interface IFactory<in TParam1, in TParam2, out TValue>
{
    TValue Create(TParam1 param1, TParam2 param2);
}

/// <summary>Makes a new <typeparamref name="TValue"/> from three parameters.</summary>
public interface IFactory<in TParam1, in TParam2, in TParam3, out TValue>
{
    TValue Create(TParam1 param1, TParam2 param2, TParam3 param3);
}
