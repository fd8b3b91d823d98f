using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The start menu: it opens with the map music.</summary>
public sealed class MenuController : Component
{
    protected override void Start() => AudioManage.Instance.PlayMusic(AudioManage.MusicMap, true);
}
