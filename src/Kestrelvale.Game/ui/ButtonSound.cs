using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Gives the button on its object a click sound: its own clip when one is set, otherwise the
/// game's default click. It plays only for clicks the button accepts (an interactable button).
/// </summary>
public sealed class ButtonSound : Component
{
    public AudioClip? otherSound;
    public float volume = 0.7f;

    // Copied into a clone together with the button's listener (which the clone remaps to its own
    // copy of this component), so a cloned button is not hooked twice.
    private bool hooked;

    public override void Awake() => Hook();

    public override void Start() => Hook();

    public void OnClick()
    {
        if (!SoundSystem.HasInstance)
        {
            return;
        }

        if (otherSound is not null)
        {
            SoundSystem.Inst.PlayOneShot(otherSound, volume);
        }
        else
        {
            SoundSystem.Inst.PlayDefaultButtonSound(0.4f);
        }
    }

    private void Hook()
    {
        if (hooked || GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.onClick.AddListener(OnClick);
        hooked = true;
    }
}
