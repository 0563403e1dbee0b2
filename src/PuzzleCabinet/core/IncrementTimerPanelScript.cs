using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Labels the text that tells the player of the time the level's hint added.</summary>
public sealed class IncrementTimerPanelScript : Component
{
    protected internal override void OnStart()
        => Owner.SetText(XmlReader.currentDictionary.GetValueOrDefault("added_time", ""));
}
