namespace Brinefall.Content;

internal static class DialogKit
{
    /// <summary>Puts a dialog on its frame, with the shade, the pop and the close button wired.</summary>
    public static T Make<T>(T dialog, DialogFrame frame)
        where T : CustomDialogView
    {
        frame.Shade.Alpha = 0;
        (dialog._bgIcon, dialog._scaledObject, dialog._closeButton) = (frame.Shade, frame.Window, frame.Close);
        dialog._showImageAnimationData.Alpha = UiColors.Shade.A;
        dialog._hideImageAnimationData.Alpha = 0;
        dialog._showAnimationData.ShowEase = Ease.OutBack;
        return frame.Root.Add(dialog);
    }
}
