namespace Kestrelvale.Desktop;

/// <summary>The parts of a window frame that <see cref="FrameTimes"/> times one by one.</summary>
internal enum FramePhase
{
    /// <summary>Reading the mouse and mapping it to the scene.</summary>
    Input,

    /// <summary>The engine's frame: fixed steps, updates, routines, late updates.</summary>
    Update,

    /// <summary>Building the scene's draw list.</summary>
    DrawList,

    /// <summary>Readying the list's pictures and glyphs on the GPU before the frame's first draw.</summary>
    Upload,

    /// <summary>Our quads and glyph runs into the batch's arrays.</summary>
    Batch,

    /// <summary>The batch's GL calls: state, effect and the indexed draws.</summary>
    Submit,

    /// <summary>Binding and clearing the canvas, and drawing it onto the window.</summary>
    Compose,

    /// <summary>The engine's end of frame (end-of-frame routines, destroys, scene loads).</summary>
    EndFrame,

    /// <summary>MonoGame's own part: the present (buffer swap), the window's events, its loop.</summary>
    Loop,
}
