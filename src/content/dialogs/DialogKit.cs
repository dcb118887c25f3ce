using System.Runtime.CompilerServices;

namespace Brinefall.Content;

internal static class DialogKit
{
    /// <summary>Puts a dialog on its frame, with the shade, the pop and the close button wired.</summary>
    public static T Make<T>(
        T dialog,
        DialogFrame frame,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : CustomDialogView
    {
        using var made = Made.By(file, line);
        frame.Shade.Alpha = 0;
        (dialog._bgIcon, dialog._scaledObject, dialog._closeButton) = (frame.Shade, frame.Window, frame.Close);
        dialog._showImageAnimationData.Alpha = UiColors.Shade.A;
        dialog._hideImageAnimationData.Alpha = 0;
        dialog._showAnimationData.ShowEase = Ease.OutBack;
        return made.Mark(frame.Root.Add(dialog));
    }
}
