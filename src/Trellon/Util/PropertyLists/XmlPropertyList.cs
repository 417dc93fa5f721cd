using System.Xml;

namespace Trellon.Util;

/// <summary>Reads the XML form of a property list. Bad input is reported with an <see cref="XmlException"/>.</summary>
public sealed class XmlPropertyList
{
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        IgnoreWhitespace = true,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    private readonly XmlReader reader;

    public XmlPropertyList(Stream stream)
    {
        using (reader = XmlReader.Create(stream, ReaderSettings))
        {
            if (!reader.ReadToFollowing("plist"))
            {
                throw new XmlException("The document has no plist element.");
            }

            Root = ReadRoot();
        }
    }

    /// <summary>The root value, or null for an empty list. Integers are 32-bit here, unlike in the binary form.</summary>
    public object? Root { get; }

    private object? ReadRoot()
    {
        if (!EnterElement() || reader.NodeType == XmlNodeType.EndElement)
        {
            return null;
        }

        object root = ReadObject();

        // What follows the end tag is left unread: the list may be embedded in a document that is not XML.
        return reader.NodeType == XmlNodeType.EndElement ? root : throw new XmlException("A plist holds a single value.");
    }

    private object ReadObject()
    {
        if (reader.Depth > PropertyList.MaxDepth)
        {
            throw new XmlException("The property list nests too deeply.");
        }

        return reader.Name switch
        {
            "dict" => ReadDictionary(),
            "array" => ReadArray(),
            "string" => reader.ReadElementContentAsString(),
            "integer" => ReadText(XmlConvert.ToInt32),
            "real" => ReadText(XmlConvert.ToDouble),
            "true" => ReadText(_ => true),
            "false" => ReadText(_ => false),
            "date" => ReadText(text => XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind)),
            "data" => ReadText(Convert.FromBase64String),
            _ => throw new XmlException("Unknown type " + reader.Name),
        };
    }

    private T ReadText<T>(Func<string, T> convert)
    {
        string element = reader.Name;
        try
        {
            return convert(reader.ReadElementContentAsString());
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            throw new XmlException($"An element's text is not a valid {element}.", error);
        }
    }

    private Dictionary<string, object?> ReadDictionary()
    {
        var dictionary = new Dictionary<string, object?>();
        ReadChildren(() => dictionary[ReadKey()] = ReadValue());
        return dictionary;
    }

    private List<object?> ReadArray()
    {
        var list = new List<object?>();
        ReadChildren(() => list.Add(ReadValue()));
        return list;
    }

    private string ReadKey() =>
        reader.IsStartElement("key") ? reader.ReadElementContentAsString() : throw new XmlException("A key is missing.");

    private object ReadValue() => reader.IsStartElement() ? ReadObject() : throw new XmlException("A value is missing.");

    private void ReadChildren(Action readChild)
    {
        if (!EnterElement())
        {
            return;
        }

        while (reader.NodeType != XmlNodeType.EndElement)
        {
            readChild();
        }

        reader.ReadEndElement();
    }

    /// <summary>Reads a start tag and tells whether an end tag will follow.</summary>
    private bool EnterElement()
    {
        bool hasContent = !reader.IsEmptyElement;
        reader.ReadStartElement();
        return hasContent;
    }
}
