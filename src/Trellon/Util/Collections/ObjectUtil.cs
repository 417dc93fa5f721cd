using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trellon.Util;

/// <summary>Equality, raw text bytes and ahead-of-time preparation of methods.</summary>
public static class ObjectUtil
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool IsEqual(object? first, object? second) => Equals(first, second);

    public static bool ByteArraysAreEqual(byte[]? first, byte[]? second) =>
        first is null || second is null ? first == second : first.AsSpan().SequenceEqual(second);

    /// <summary>The text's code units, low byte first. Unlike an encoding, this keeps unpaired surrogates.</summary>
    public static byte[] GetBytes(string text)
    {
        var bytes = new byte[text.Length * sizeof(char)];
        for (int i = 0; i < text.Length; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * sizeof(char)), text[i]);
        }

        return bytes;
    }

    public static string GetString(byte[] bytes)
    {
        if (bytes.Length % sizeof(char) != 0)
        {
            throw new ArgumentException("A text takes an even number of bytes.", nameof(bytes));
        }

        return new string([.. bytes.Chunk(sizeof(char)).Select(unit => (char)BinaryPrimitives.ReadUInt16LittleEndian(unit))]);
    }

    /// <summary>Compiles the type's methods now, so that their first call does not stall a frame.</summary>
    public static void PreWarmMethods(Type type)
    {
        foreach (MethodInfo method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
