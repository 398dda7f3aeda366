namespace Frostline.Game;

/// <summary>Presents a member of the roster in the hero panel; one past the last is first brought in by the server.</summary>
public sealed class DisplayMember : MaskedActionTask
{
    /// <summary>Beside the pointer at the panel's way on.</summary>
    public const string DESCRIPTION = "认识了新队员，点击【确认】";

    public Param<int> index = new();

    protected override void OnExecute() => Run(DisplayAsync);

    private async Task<bool> DisplayAsync()
    {
        var roster = GameData.current.characterDatas;
        if (roster.Count == 0)
        {
            Log.Warning("无法展示队员");
            return false;
        }

        var at = index.value;
        if (at >= roster.Count)
        {
            var reply = await TcbUtil.CallAsync<CharacterData>(new GenerateInitialMemberRequest());
            if (!reply.succeed || reply.data == null)
            {
                HintMessagePanel.Show(reply.msg, HintLevel.Error);
                return false;
            }

            // The server has made the member, so the record keeps it even when the guide has moved on meanwhile.
            DataBridge.AddCharacter(reply.data);
            stopToken.ThrowIfCancellationRequested();
            at = roster.Count - 1;
        }

        var panel = await UIManager.ShowAsync<DrawHeroInfoPanel>();
        if (panel == null) return false;

        panel.SetData(roster[at], needToAddCharacterData: false);
        await GuideTargets.WaitForPanelShowEnded(panel, stopToken);
        if (GuideTargets.FindWayOut(panel) is { } wayOut && RaiseMask() is { } mask)
        {
            // The way on is the panel's own button, so the player is shown it. Once it has taken the tap, the mask keeps
            // further taps from going through the hole to the hub while the panel hides.
            mask.SetTarget(wayOut).SetDescription(DESCRIPTION.Translate()).OnTargetClicked(() => mask.SetPenetrable(false));
        }

        await Wait.While(() => UIManager.IsPanelShow<DrawHeroInfoPanel>(), stopToken);
        ReleaseMask();
        return true;
    }
}
