using System.Text;
using PuzzleCabinet.Platform;
using XmlNodeType = System.Xml.XmlNodeType;
using XmlTextReader = System.Xml.XmlReader;
using XmlReaderSettings = System.Xml.XmlReaderSettings;

namespace PuzzleCabinet.Core;

/// <summary>
/// Reads the localization file once: one key → text dictionary per language element, in
/// file order (French, English, German), and publishes the system language's dictionary.
/// </summary>
public sealed class XmlReader : Component
{
    /// <summary>The texts in use by one engine.</summary>
    sealed class ActiveTexts
    {
        public Dictionary<string, string> Texts = new();
    }

    static ActiveTexts Active => Engine.Current.Service(_ => new ActiveTexts());

    public TextAsset dictionnary;
    public int currentLanguage;
    public List<Dictionary<string, string>> languages = new();
    Dictionary<string, string> obj = new();

    /// <summary>The active language's texts, shared by every component of every scene.</summary>
    public static Dictionary<string, string> currentDictionary
    {
        get => Active.Texts;
        set => Active.Texts = value;
    }

    protected internal override void OnCreate()
    {
        reader();
        currentLanguage = LocalText.FileIndex;
        currentDictionary = languages[currentLanguage];
    }

    protected internal override void OnStart() => SceneObject.KeepAlive(Owner);

    // The file is read in one pass, without building a document: the texts are all the game keeps.
    void reader()
    {
        using var xml = XmlTextReader.Create(new StringReader(dictionnary.Text), new XmlReaderSettings { IgnoreComments = true });
        while (xml.Read())
        {
            if (xml.NodeType != XmlNodeType.Element || xml.Name != "language") continue;
            obj = new Dictionary<string, string>();
            if (!xml.IsEmptyElement) ReadTexts(xml, obj);
            languages.Add(obj);
        }
    }

    /// <summary>Each element directly inside the language element, up to its end: its name
    /// and all the text within it (blanks only where they stand beside other text).</summary>
    static void ReadTexts(XmlTextReader xml, Dictionary<string, string> texts)
    {
        int depth = xml.Depth;
        string? key = null;
        var text = new StringBuilder();
        while (xml.Read() && xml.Depth > depth)
        {
            if (xml.Depth == depth + 1 && xml.NodeType == XmlNodeType.Element)
            {
                key = xml.Name;
                text.Clear();
                if (xml.IsEmptyElement) texts[key] = "";
            }
            else if (xml.Depth == depth + 1 && xml.NodeType == XmlNodeType.EndElement && key != null) texts[key] = text.ToString();
            else if (xml.Depth > depth + 1 && xml.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace) text.Append(xml.Value);
        }
    }
}
