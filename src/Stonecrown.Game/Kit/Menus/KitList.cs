using System.Globalization;
using System.Xml;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit's packaged lists: an XML document in which every element of one name is a record of named texts.</summary>
public static class KitList
{
    /// <summary>The records in document order, each with the children of <paramref name="keys"/> that it has.</summary>
    /// <exception cref="XmlException">The text is not well-formed.</exception>
    /// <exception cref="ArgumentException">A record names one of its keys twice.</exception>
    public static List<IReadOnlyDictionary<string, string>> Read(string text, string recordName, IReadOnlySet<string> keys)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit }))
        {
            document.Load(reader);
        }

        List<IReadOnlyDictionary<string, string>> records = [];
        foreach (var record in document.GetElementsByTagName(recordName).OfType<XmlElement>())
        {
            Dictionary<string, string> fields = [];
            foreach (var child in record.ChildNodes.OfType<XmlElement>().Where(child => keys.Contains(child.Name)))
            {
                fields.Add(child.Name, child.InnerText);
            }

            records.Add(fields);
        }

        return records;
    }

    /// <summary>The "Name" of every record of a packaged list, in order.</summary>
    public static List<string> NamesIn(string list, string recordName) =>
        Read(Packaged(list), recordName, new HashSet<string> { "Name" }).ConvertAll(record => record["Name"]);

    /// <summary>A packaged list of the kit, by its name under <c>assets/kit</c>.</summary>
    public static string Packaged(string name) => BuiltInText.Find("Kit/" + name) ?? "";

    /// <exception cref="KeyNotFoundException">The record lacks the key.</exception>
    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public static int Whole(this IReadOnlyDictionary<string, string> record, string key) => int.Parse(record[key], NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Decimal(this IReadOnlyDictionary<string, string> record, string key) => float.Parse(record[key], NumberStyles.Float, CultureInfo.InvariantCulture);
}
