namespace Frostline.Game;

/// <summary>The player's place in the guide, kept in the record's flags and told to the server as it moves on.</summary>
public static class GuideProgress
{
    public const int FORCE_GUIDE_END = GuideRules.FORCE_GUIDE_END;

    private static FlagCollection flags => GameData.current.flags;

    public static bool IsAvailable(int index, bool isForce) =>
        !flags.skipNoviceGuide && (isForce ? flags.forceGuideIndex == index : !flags.normalGuideIndexs.Contains(index));

    /// <summary>Whether the forced guide is over, or was never to be seen.</summary>
    public static bool isForceGuideDone => flags.skipNoviceGuide || flags.forceGuideIndex >= FORCE_GUIDE_END;

    /// <summary>Changes the record at once and uploads in the background; a refused upload is only logged.</summary>
    public static void Finish(int index, bool isForce)
    {
        if (isForce) flags.forceGuideIndex = index + 1;
        else if (flags.normalGuideIndexs.Contains(index)) return;
        else flags.normalGuideIndexs.Add(index);

        UploadAsync(new FinishGuideRequest(isForce, index)).Forget();
    }

    private static async Task UploadAsync(FinishGuideRequest request)
    {
        var reply = await TcbUtil.CallAsync(request, triggerEvent: false);
        if (!reply.succeed) Log.Error($"引导进度上传失败：{reply.msg}");
    }
}
