/*
 * Run first checks each manual row by itself, then walks the chapters from 0 to the last to find
 * what no row could reveal, such as a chapter without pages. Page counts come from ManualRules,
 * titles and paragraphs from ManualPages, and pictures from ManualLook.
 */
namespace Frostline.Dev;

/// <summary>The manual: every chapter up to the last has pages from 1 without a gap, a picture, a title and words on each page.</summary>
internal sealed class ManualCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        var table = report.Table<CommanderManualConfig>();
        report.Unique<CommanderManualConfig, (int, int)>(row => (row.chapter, row.page));
        foreach (var (row, at) in report.Rows<CommanderManualConfig>())
        {
            at.Require(row.chapter is >= 0 and <= ManualRules.LastChapter, $"is in chapter {row.chapter}, beyond the manual");
            at.Require(row.page >= 1 && row.page <= ManualRules.PageCount(row.chapter), $"is page {row.page}, out of its chapter's run");
            // This rule and the next split the badges: page 1 must hold more than 0, and page 2
            // onwards exactly 0.
            at.Require(row.page == 1 || row.snowFoxBadge == 0, "pays badges, which only a chapter's first page holds");
            at.Require(row.page > 1 || row.snowFoxBadge > 0, "holds no reward for its chapter");
        }

        var texts = report.At("texts");
        for (var chapter = 0; chapter <= ManualRules.LastChapter; chapter++)
        {
            // A chapter with no rows never comes up in the loop above, and its page loop below
            // runs zero times, so this line has to catch it.
            table.Require(ManualRules.PageCount(chapter) > 0, $"has no page of chapter {chapter}");
            report.At("art").Sprite(ManualLook.ChapterPicture(chapter));
            texts.Term(ManualPages.TitleTerm(chapter));
            for (var page = 1; page <= ManualRules.PageCount(chapter); page++)
            {
                texts.Require(ManualPages.Paragraphs(chapter, page).Any(), $"has no words for page {page} of chapter {chapter}");
            }
        }

        table.Require(ManualRules.PageCount(0) > 1, "gives the prologue no page before the one that is signed");
    }
}
