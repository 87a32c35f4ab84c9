using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>The touch area over the battlefield: every press (the moment the pointer goes down) is one tap.</summary>
public sealed class TouchPanel : Component, IPointerDownHandler
{
    public PlayerBehaviour player = null!;

    public void OnPointerDown(PointerEventData e) => player.OnAttackAction();
}
