namespace Frostline.Shared;

/// <summary>Hears of changes to a player record. The client's live view is one; on the server a record has none.</summary>
public interface IRecordObserver
{
    /// <summary>A currency, an experience or the number of ad tickets may have changed.</summary>
    void OnBalancesChanged();

    void OnWarehouseChanged();

    void OnRosterChanged();

    void OnTeamsChanged();

    /// <summary>Gold or badges were gained in a way that counts toward their statistic.</summary>
    void OnEarned(StatType statType, BigInteger amount);

    /// <param name="member">The new member.</param>
    /// <param name="isLast">False while more members of the same batch follow.</param>
    void OnMemberAdded(CharacterData member, bool isLast);
}
