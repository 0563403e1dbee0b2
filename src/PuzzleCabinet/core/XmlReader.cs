using PuzzleCabinet.Platform;
using XmlDocument = System.Xml.XmlDocument;
using XmlElement = System.Xml.XmlElement;
using XmlNode = System.Xml.XmlNode;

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

    void reader()
    {
        var document = new XmlDocument();
        document.LoadXml(dictionnary.Text);
        foreach (XmlNode node in document.GetElementsByTagName("language"))
        {
            obj = new Dictionary<string, string>();
            foreach (XmlNode child in node.ChildNodes)
                if (child is XmlElement) obj[child.Name] = child.InnerText;
            languages.Add(obj);
        }
    }
}
