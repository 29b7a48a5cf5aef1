namespace Velmora.Content.Tables;

/// <summary>
/// Words of the texts that the line breaker's dictionary splits, in both scripts. A line that broke inside one would
/// read as two words. 赛车手 and 名车手 are listed whole because the dictionary takes 赛车 and 名车 (a famous car)
/// there, and would leave 手 on its own.
/// </summary>
public static class ChineseWords
{
    public static readonly string[] MissingFromDictionary = (
        "无人机 無人機 加特林 掠夺者 掠奪者 通行证 通行證 一键 一鍵 下一级 下一級 准星 準星 出战 出戰 "
        + "击毁 擊毀 变强 變強 后备箱 尖刺 已满 已滿 "
        + "解锁 解鎖 开箱 開箱 开火 開火 扫射 掃射 扫荡 掃蕩 护甲 護甲 拖动 拖曳 挂机 掛機 撞角 敬请 敬請 "
        + "旋翼 无需 無需 星级 星級 暴击 暴擊 暴雪 松手 鬆手 波次 浅滩 淺灘 涂层 塗層 满级 滿級 点击 "
        + "輕觸 特惠 狂沙 沙暴 皮卡 签到 簽到 终极 終極 耗尽 耗盡 评分 評分 赛季 賽季 跳过 跳過 "
        + "车手 車手 赛车手 賽車手 名车手 名車手 通关 通關 过载 過載 重抽 重置 重试 重試 霰弹枪 霰彈槍 大范围 大範圍 "
        + "杀伤 殺傷 来袭 來襲 单抽 單抽 好礼 好禮 腾出 騰出 首通 先发制人 先發制人 高帧率 高幀率 高画质 高畫質"
    ).Split(' ');
}
