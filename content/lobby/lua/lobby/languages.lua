-- The choice among the languages that this build supports.
local ui = require("lobby.ui")

local Environments = Tesk.Environments

-- Each in its own words, so that a player can find it from any other.
local NAMES = {
    en = "English",
    cn = "简体中文",
    zh = "繁體中文",
    kr = "한국어",
    jp = "日本語",
    fr = "Français",
    de = "Deutsch",
    th = "ไทย",
    my = "Bahasa Melayu",
    id = "Bahasa Indonesia",
    vi = "Tiếng Việt",
}

local languages = {}

local function switchTo(code)
    Environments.Lan = code
    Environments.SortDefaultFallbackFontList()
    Tesk.Localization.LocalizationManager.Instance:SetLocale(code, "MENU")
    print("language changed to " .. code)
end

function languages.bind(opener, dialog, onChanged)
    local ticks = {}

    local function showChosen()
        ui.setText(opener, NAMES[Environments.Lan] or Environments.Lan)
        for code, tick in pairs(ticks) do
            ui.show(tick, code == Environments.Lan)
        end
    end

    local function close()
        ui.show(dialog, false)
    end

    local count = 0
    for code in Tesk.Lua.LuaUtils.Iter(Tesk.Platform.SupportedLanguage) do
        count = count + 1
        ticks[code] = ui.addChoice(dialog:Require("panel/grid"), NAMES[code] or code, function()
            switchTo(code)
            showChosen()
            close()
            onChanged()
        end):Require("chosen")
    end

    showChosen()
    ui.show(opener, count > 1)
    ui.onClick(dialog:Require("panel/close"), close)
    ui.onClick(opener, function()
        ui.show(dialog, true)
    end)
end

return languages
