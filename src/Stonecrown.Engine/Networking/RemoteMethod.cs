/*
 * Finds the methods that remote calls may reach, and carries their arguments to and from a stream.
 * Find looks a name up in a table built once by reflection for a component's type and then kept.
 * The calling side uses WriteArguments; the receiving side asks Obeys and then calls Run, which
 * reads the arguments and invokes the method. Both sides choose codecs from the declared
 * parameters, so the two clients must declare a method alike.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

/// <summary>A method marked with <see cref="RemoteCallAttribute"/>. Its own parameters, never the message, decide what is read.</summary>
internal sealed class RemoteMethod
{
    /// <summary>
    /// DeclaredOnly leaves inherited methods out; MethodsOf walks the base types itself, which also
    /// finds their private methods.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, RemoteMethod>> ByComponent = new();

    private static readonly Dictionary<Type, Codec> Codecs = new()
    {
        [typeof(bool)] = new((stream, value) => stream.Write((bool)value), stream => stream.ReadBool()),
        [typeof(byte)] = new((stream, value) => stream.Write((byte)value), stream => stream.ReadByte()),
        [typeof(short)] = new((stream, value) => stream.Write((short)value), stream => stream.ReadShort()),
        [typeof(int)] = new((stream, value) => stream.Write((int)value), stream => stream.ReadInt()),
        [typeof(float)] = new((stream, value) => stream.Write((float)value), stream => stream.ReadFloat()),
        [typeof(string)] = new((stream, value) => stream.Write((string)value), stream => stream.ReadString()),
        [typeof(byte[])] = new((stream, value) => stream.Write((byte[])value), stream => stream.ReadBytes()),
        [typeof(Vector3)] = new((stream, value) => stream.Write((Vector3)value), stream => stream.ReadVector()),
        [typeof(Quaternion)] = new((stream, value) => stream.Write((Quaternion)value), stream => stream.ReadRotation()),
    };

    private readonly MethodInfo _method;
    private readonly Callers _callers;
    private readonly Type[] _parameters;
    private readonly Codec[] _codecs;
    private readonly bool _takesSender;

    private RemoteMethod(MethodInfo method, Callers callers)
    {
        (_method, _callers) = (method, callers);
        Type[] types = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        // For Hit(int, RoomPlayer), _parameters is just int and the sender is filled in by Run. A
        // RoomPlayer in any other place has no codec, so CodecOf throws.
        _takesSender = types.LastOrDefault() == typeof(RoomPlayer);
        _parameters = _takesSender ? types[..^1] : types;
        _codecs = Array.ConvertAll(_parameters, CodecOf);
    }

    public static (Component Component, RemoteMethod Method)? Find(Node node, string name)
    {
        // The first component in the node's order that has the name wins; a later one with the
        // same name isn't reached.
        foreach (var component in node.Components)
        {
            if (ByComponent.GetOrAdd(component.GetType(), MethodsOf).TryGetValue(name, out var method))
            {
                return (component, method);
            }
        }

        return null;
    }

    public bool Obeys(RoomPlayer sender, NetworkLink link) => _callers switch
    {
        Callers.Master => sender.IsMaster,
        Callers.Owner => sender == link.Owner,
        _ => true,
    };

    public void WriteArguments(WireStream stream, ReadOnlySpan<object> arguments)
    {
        // Runs to the longer of the two counts so that a mismatch shows in the first round, before
        // anything is written: no arguments for two parameters still enters the loop and throws.
        for (var i = 0; i < Math.Max(arguments.Length, _parameters.Length); i++)
        {
            // Types must match exactly, because the codecs unbox: an int for a short parameter is
            // refused, and so is null.
            if (arguments.Length != _parameters.Length || arguments[i]?.GetType() != _parameters[i])
            {
                throw new ArgumentException($"{_method.Name} takes ({string.Join(", ", _parameters.Select(type => type.Name))}).");
            }

            _codecs[i].Write(stream, arguments[i]);
        }
    }

    public void Run(Component component, WireStream stream)
    {
        var arguments = new object?[_codecs.Length + (_takesSender ? 1 : 0)];
        for (var i = 0; i < arguments.Length; i++)
        {
            // The slot after the last codec, if there is one, takes the stream's sender, which
            // isn't read from the payload.
            arguments[i] = i < _codecs.Length ? _codecs[i].Read(stream) : stream.Sender;
        }

        // Bytes left over mean that the message doesn't fit the method, so it is refused before
        // the method runs.
        if (!stream.IsAtEnd)
        {
            throw new InvalidDataException($"it has too many arguments for {_method.Name}");
        }

        // DoNotWrapExceptions lets Guard meet the method's own exception instead of a
        // TargetInvocationException.
        World.Current.Guard(() => _method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null), component);
    }

    private static Dictionary<string, RemoteMethod> MethodsOf(Type component)
    {
        Dictionary<string, RemoteMethod> methods = [];
        // Goes from the most derived type upwards, and TryAdd keeps the first entry, so an
        // override or a redeclared method beats the base's. Overloads share one name, so only one
        // of them can be called.
        for (var type = component; type != typeof(Component); type = type.BaseType!)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.GetCustomAttribute<RemoteCallAttribute>() is { } mark)
                {
                    methods.TryAdd(method.Name, new RemoteMethod(method, mark.From));
                }
            }
        }

        return methods;
    }

    /// <summary>
    /// Enums travel as an int whatever their underlying type; a value outside int's range makes
    /// Convert.ToInt32 throw on the sending side.
    /// </summary>
    private static Codec CodecOf(Type type) => type.IsEnum
        ? new((stream, value) => stream.Write(Convert.ToInt32(value)), stream => ReadEnum(type, stream))
        : Codecs.GetValueOrDefault(type) ?? throw new NotSupportedException($"A remote call can't carry a {type.Name}.");

    private static object ReadEnum(Type type, WireStream stream)
    {
        var value = Enum.ToObject(type, stream.ReadInt());
        // Only named values pass. With members 0 to 2, a 7 is refused, and so is a combination of
        // flags that has no name of its own.
        return Enum.IsDefined(type, value) ? value : throw new InvalidDataException($"{value} is no {type.Name}");
    }

    private sealed record Codec(Action<WireStream, object> Write, Func<WireStream, object> Read);
}
