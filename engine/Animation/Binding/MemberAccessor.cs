using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Animation.Binding;

/// <summary>
/// Reads and writes one animatable member as up to four float channels. Accessors are made once
/// per type and member and shared, because an animator writes its members every frame.
/// Bools are written as "channel ≥ 0.5", ints rounded to the nearest whole number.
/// </summary>
/// <remarks>
/// A property is reached through delegates made from its own get and set methods, which run the
/// property's compiled-ahead code: nothing is compiled at run time for it. A field has no method of
/// its own to call, so it gets two small methods emitted for it, compiled when first bound.
/// </remarks>
internal sealed class MemberAccessor
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MemberAccessor?> s_cache = new();

    private readonly Func<object, Vector4> _get;
    private readonly Action<object, Vector4> _set;

    private MemberAccessor(string name, int channels, Func<object, Vector4> get, Action<object, Vector4> set)
    {
        Name = name;
        Channels = channels;
        _get = get;
        _set = set;
    }

    /// <summary>The active flag of a <see cref="SceneObject"/>.</summary>
    public static MemberAccessor ActiveFlag { get; } = new(
        "active",
        1,
        o => new Vector4(((SceneObject)o).ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
        (o, v) =>
        {
            var sceneObject = (SceneObject)o;
            var active = v.X >= 0.5f;
            if (sceneObject.ActiveSelf != active)
            {
                sceneObject.SetActive(active);
            }
        });

    public string Name { get; }

    /// <summary>1 for scalars, 2 to 4 for vectors and colours.</summary>
    public int Channels { get; }

    public Vector4 Get(object target) => _get(target);

    public void Set(object target, Vector4 value) => _set(target, value);

    /// <summary>
    /// The accessor of a field or property (public or not, declared on the class or a base) of a
    /// supported type; null when there is none. Targets given to the accessor are of <paramref name="type"/>.
    /// </summary>
    public static MemberAccessor? Find(Type type, string memberName) =>
        s_cache.GetOrAdd((type, memberName), static key => Build(key.Item1, key.Item2));

    /// <summary>The channel named by a suffix letter, or -1.</summary>
    public static int ChannelOf(string suffix) => suffix switch
    {
        "x" or "r" or "X" or "R" => 0,
        "y" or "g" or "Y" or "G" => 1,
        "z" or "b" or "Z" or "B" => 2,
        "w" or "a" or "W" or "A" => 3,
        _ => -1,
    };

    private static MemberAccessor? Build(Type type, string memberName)
    {
        if (type.IsValueType)
        {
            return null;
        }

        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(memberName, InstanceMembers) is { IsInitOnly: false, IsLiteral: false } field && ChannelsOf(field.FieldType) > 0)
            {
                return ForField(type, memberName, field);
            }

            if (t.GetProperty(memberName, InstanceMembers) is { } property && property.GetIndexParameters().Length == 0)
            {
                if (ChannelsOf(property.PropertyType) == 0 || property.GetMethod is null || property.SetMethod is null)
                {
                    return null;
                }

                return ForProperty(type, memberName, property);
            }
        }

        return null;
    }

    private static int ChannelsOf(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(bool) ? 1
        : type == typeof(Vector2) ? 2
        : type == typeof(Vector3) ? 3
        : type == typeof(Vector4) || type == typeof(Color) ? 4
        : 0;

    private static MemberAccessor ForProperty(Type owner, string name, PropertyInfo property)
    {
        // A delegate made from an instance method takes the class that declares it as its first
        // parameter, so the pair is made by a class generic in that owner. The transform's members
        // are the ones most clips drive; making its pair directly also has the code that every
        // owner's pair shares compiled ahead with the engine, which a pair made only through
        // MakeGenericType would leave to be compiled at run time.
        var declaring = property.DeclaringType!;
        var binder = declaring == typeof(Transform)
            ? new PropertyBinder<Transform>()
            : (IPropertyBinder)Activator.CreateInstance(typeof(PropertyBinder<>).MakeGenericType(declaring))!;
        return binder.Bind(owner.Name + "." + name, property.GetMethod!, property.SetMethod!);
    }

    private static MemberAccessor ForField(Type owner, string name, FieldInfo field)
    {
        var get = new DynamicMethod("get_" + name, typeof(Vector4), [typeof(object)], typeof(MemberAccessor).Module, skipVisibility: true);
        var il = get.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Call, Conversion(field.FieldType, toChannels: true));
        il.Emit(OpCodes.Ret);

        var set = new DynamicMethod("set_" + name, typeof(void), [typeof(object), typeof(Vector4)], typeof(MemberAccessor).Module, skipVisibility: true);
        il = set.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Call, Conversion(field.FieldType, toChannels: false));
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);

        return new MemberAccessor(
            owner.Name + "." + name,
            ChannelsOf(field.FieldType),
            get.CreateDelegate<Func<object, Vector4>>(),
            set.CreateDelegate<Action<object, Vector4>>());
    }

    /// <summary>The static method here that turns a member's value into channels, or channels into it.</summary>
    private static MethodInfo Conversion(Type memberType, bool toChannels)
    {
        var suffix = memberType == typeof(Vector2) ? nameof(Vector2)
            : memberType == typeof(Vector3) ? nameof(Vector3)
            : memberType == typeof(Vector4) ? nameof(Vector4)
            : memberType == typeof(Color) ? nameof(Color)
            : memberType == typeof(float) ? "Float"
            : memberType == typeof(double) ? "Double"
            : memberType == typeof(int) ? "Int"
            : "Bool";
        return typeof(MemberAccessor).GetMethod((toChannels ? "From" : "To") + suffix, BindingFlags.Static | BindingFlags.NonPublic)!;
    }

    private static Vector4 FromVector4(Vector4 v) => v;

    private static Vector4 FromVector3(Vector3 v) => new(v, 0f);

    private static Vector4 FromVector2(Vector2 v) => new(v, 0f, 0f);

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector4 FromFloat(float f) => new(f, 0f, 0f, 0f);

    private static Vector4 FromDouble(double d) => new((float)d, 0f, 0f, 0f);

    private static Vector4 FromInt(int i) => new(i, 0f, 0f, 0f);

    private static Vector4 FromBool(bool b) => new(b ? 1f : 0f, 0f, 0f, 0f);

    private static Vector4 ToVector4(Vector4 v) => v;

    private static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector2 ToVector2(Vector4 v) => new(v.X, v.Y);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static float ToFloat(Vector4 v) => v.X;

    private static double ToDouble(Vector4 v) => v.X;

    private static int ToInt(Vector4 v) => (int)MathF.Round(v.X, MidpointRounding.AwayFromZero);

    private static bool ToBool(Vector4 v) => v.X >= 0.5f;

    private interface IPropertyBinder
    {
        MemberAccessor Bind(string name, MethodInfo getter, MethodInfo setter);
    }

    /// <summary>
    /// A property's get and set methods as delegates typed for the class that declares them. Each
    /// kind of value has its own arm, so that no code here is generic in the value's type (the
    /// engine's code compiled ahead cannot hold a generic's code for a vector of the runtime library).
    /// </summary>
    private sealed class PropertyBinder<TOwner> : IPropertyBinder
        where TOwner : class
    {
        public MemberAccessor Bind(string name, MethodInfo getter, MethodInfo setter)
        {
            var type = getter.ReturnType;
            if (type == typeof(float))
            {
                var (get, set) = Pair<float>(getter, setter);
                return new MemberAccessor(name, 1, o => FromFloat(get((TOwner)o)), (o, v) => set((TOwner)o, ToFloat(v)));
            }

            if (type == typeof(double))
            {
                var (get, set) = Pair<double>(getter, setter);
                return new MemberAccessor(name, 1, o => FromDouble(get((TOwner)o)), (o, v) => set((TOwner)o, ToDouble(v)));
            }

            if (type == typeof(int))
            {
                var (get, set) = Pair<int>(getter, setter);
                return new MemberAccessor(name, 1, o => FromInt(get((TOwner)o)), (o, v) => set((TOwner)o, ToInt(v)));
            }

            if (type == typeof(bool))
            {
                var (get, set) = Pair<bool>(getter, setter);
                return new MemberAccessor(name, 1, o => FromBool(get((TOwner)o)), (o, v) => set((TOwner)o, ToBool(v)));
            }

            if (type == typeof(Vector2))
            {
                var get = getter.CreateDelegate<Func<TOwner, Vector2>>();
                var set = setter.CreateDelegate<Action<TOwner, Vector2>>();
                return new MemberAccessor(name, 2, o => FromVector2(get((TOwner)o)), (o, v) => set((TOwner)o, ToVector2(v)));
            }

            if (type == typeof(Vector3))
            {
                var get = getter.CreateDelegate<Func<TOwner, Vector3>>();
                var set = setter.CreateDelegate<Action<TOwner, Vector3>>();
                return new MemberAccessor(name, 3, o => FromVector3(get((TOwner)o)), (o, v) => set((TOwner)o, ToVector3(v)));
            }

            if (type == typeof(Vector4))
            {
                var get = getter.CreateDelegate<Func<TOwner, Vector4>>();
                var set = setter.CreateDelegate<Action<TOwner, Vector4>>();
                return new MemberAccessor(name, 4, o => get((TOwner)o), (o, v) => set((TOwner)o, v));
            }

            var getColor = getter.CreateDelegate<Func<TOwner, Color>>();
            var setColor = setter.CreateDelegate<Action<TOwner, Color>>();
            return new MemberAccessor(name, 4, o => FromColor(getColor((TOwner)o)), (o, v) => setColor((TOwner)o, ToColor(v)));
        }

        private static (Func<TOwner, TValue> Get, Action<TOwner, TValue> Set) Pair<TValue>(MethodInfo getter, MethodInfo setter) =>
            (getter.CreateDelegate<Func<TOwner, TValue>>(), setter.CreateDelegate<Action<TOwner, TValue>>());
    }
}
