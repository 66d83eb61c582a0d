# The heart: the walls grow shut, the heart rises out of the floor at the hall's end, and the fight lasts until the
# Warden's finisher crushes its spent core; its finisher never ends by itself, so this script ends the mission once
# the core is gone.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
set_flag MISSION_TMP7 off
set_flag MISSION_TMP9 off
set_flag MISSION_TMP10 off
indicator EMERGENCY 0 0
play_bgm BGM_0 FINALBATTLE 1 on on 1s
wait 1s
set_chara_active 100 on
# The camera frames the heart with the Warden, out in the hall or under it.
set_cam_state 5
wait 3s
caption 999 "Break its shell and the core shows. Hit the core while it's bare. Mind the ring on its back: it calls the lightning."
wait 3.5s
wait_caption_voice
set_chara_control on
chara_num_wait 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 2s
caption 999 "The core's gone. Warden, the veins are going dark, all of them, all the way up. Come home."
wait 4s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
# The last story mission has no result screen: its clear is booked and saved here, before the ending, so that it is
# kept however the ending is left.
indicator RESULTECHOOFF 0 0
indicator AUTOSAVE 0 0
indicator AUTOSAVEWAIT 0 0
set_game_status ENDING
