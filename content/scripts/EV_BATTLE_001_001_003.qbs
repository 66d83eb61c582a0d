# The nest on the slipway: the walls close on four husks; the last to fall clears the pier and ends the mission.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 15 on
set_chara_active 16 on
set_chara_active 17 on
set_chara_active 18 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
wait 1s
caption 999 "Pier's clear. Good work, Warden. Come home."
wait 3.5s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2.5s
set_game_status RESULT
