/*
 * Numbers the temperaments 0 to 23 without gaps, in four runs of six, so that each remainder
 * modulo 6 occurs four times. Brave is 12 and gives 0, Passionate is 13 and gives 1. Renumbering
 * by anything but a multiple of 6 changes the remainder. The key texts also end up in
 * PersonalityConfig.iconPath.
 */
namespace Frostline.Shared;

/// <summary>A unit's temperament; the value modulo 6 is its team addition.</summary>
public enum Personality
{
    [KeyText("鲁莽")] Reckless = 0,
    [KeyText("急躁")] Impatient = 1,
    [KeyText("冷淡")] Aloof = 2,
    [KeyText("固执")] Stubborn = 3,
    [KeyText("内向")] Introverted = 4,
    [KeyText("淘气")] Naughty = 5,
    [KeyText("大胆")] Bold = 6,
    [KeyText("积极")] Positive = 7,
    [KeyText("冷静")] Calm = 8,
    [KeyText("坚持")] Persistent = 9,
    [KeyText("认真")] Earnest = 10,
    [KeyText("乐天")] Optimistic = 11,
    [KeyText("勇敢")] Brave = 12,
    [KeyText("热情")] Passionate = 13,
    [KeyText("淡定")] Composed = 14,
    [KeyText("坚韧")] Tenacious = 15,
    [KeyText("专注")] Focused = 16,
    [KeyText("伶俐")] Clever = 17,
    [KeyText("勇猛")] Valiant = 18,
    [KeyText("豪迈")] Heroic = 19,
    [KeyText("泰然")] Serene = 20,
    [KeyText("坚毅")] Resolute = 21,
    [KeyText("凝神")] Concentrated = 22,
    [KeyText("灵动")] Nimble = 23,
}
