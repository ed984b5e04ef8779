-- The music and sound switches. The games read the stored values.
local ui = require("lobby.ui")

local SWITCHES = {
    { element = "music", property = "musicEnable", setting = "SETTING_BACKGROUND_MUSIC" },
    { element = "sound", property = "soundEnable", setting = "SETTING_BACKGROUND_SOUND" },
}

local switches = {}

local function bind(switch, onButton, offButton)
    local audio = Tesk.Audio.Instance

    local function showState()
        ui.show(onButton, audio[switch.property])
        ui.show(offButton, not audio[switch.property])
    end

    local function flip()
        local on = not audio[switch.property]
        audio[switch.property] = on
        Engine.SettingsStore.SetInt(switch.setting, on and 1 or 0)
        Engine.SettingsStore.Save()
        showState()
    end

    ui.onClick(onButton, flip)
    ui.onClick(offButton, flip)
    showState()
end

function switches.bind(root)
    for _, switch in ipairs(SWITCHES) do
        bind(switch, root:Require(switch.element .. "/on"), root:Require(switch.element .. "/off"))
    end
end

return switches
