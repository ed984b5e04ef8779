namespace Tesk.PlatformServices;

public partial class UtilService
{
    public void TakeScreenshotToAlbum(string des, string name) => StartRoutine(Screenshot(des, $"{App.DataPath}/{name}.png"));

    public void SaveRenderTextureToAlbum(RenderTexture rt, string des, string path)
    {
        string fullPath = $"{App.DataPath}/{path}";
        RequireDrawing();
        AtomicFile.Write(fullPath, rt.ReadBack().ToPng());
        SavePhoto(des, fullPath);
    }

    // The native side calls this by name.
    protected void NotifyOnSaveScreenshot(string result) => Platform.OnSaveScreenshot?.Invoke(result);

    private static void RequireDrawing()
    {
        if (!Graphics.IsDrawing)
        {
            throw new InvalidOperationException("There is no picture to save, because nothing is being drawn.");
        }
    }

    private IEnumerator Screenshot(string des, string fullPath)
    {
        yield return Wait.EndOfFrame;
        RequireDrawing();
        Texture picture = Graphics.ReadWindow();
        Task writing = Task.Run(() => AtomicFile.Write(fullPath, picture.ToPng()));
        yield return Wait.Until(() => writing.IsCompleted);
        yield return Wait.EndOfFrame;
        picture.Destroy();
        writing.GetAwaiter().GetResult();
        SavePhoto(des, fullPath);
    }
}
